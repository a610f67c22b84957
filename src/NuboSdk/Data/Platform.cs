namespace NetWork.SDK;

/// <summary>The kind of device that a build is made for.</summary>
public enum Platform
{
    /// <summary>A desktop computer.</summary>
    Windows,

    /// <summary>An Android phone.</summary>
    Android,

    /// <summary>An iOS phone.</summary>
    iOS,
}
