namespace NetWork.SDK;

/// <summary>Has no members; the name is there for game code that refers to it.</summary>
public class SDKData;
