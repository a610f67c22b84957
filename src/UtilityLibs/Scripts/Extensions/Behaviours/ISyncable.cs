namespace UtilityLibs;

/// <summary>An object that keeps time with the game's music.</summary>
public interface ISyncable
{
    /// <summary>Called at every tick.</summary>
    void TickEvent();

    /// <summary>Called at every beat.</summary>
    void BeatEvent(int currentBeat);

    /// <summary>Called at every measure.</summary>
    void MeasureEvent(int currentMeasure);
}
