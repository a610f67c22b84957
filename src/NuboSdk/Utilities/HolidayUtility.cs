using System.Globalization;
using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>When minors may play. The calendar is that of 2024 until the game replaces it.</summary>
public class HolidayUtility
{
    private const int LoginHour = 20;

    /// <summary>The public holidays, as year, month and day.</summary>
    public static List<string> holiDays =
    [
        "20240101",
        "20240209", "20240210", "20240211", "20240212", "20240213", "20240214", "20240215", "20240216", "20240217",
        "20240404", "20240405", "20240406",
        "20240501", "20240502", "20240503", "20240504", "20240505",
        "20240610",
        "20240915", "20240916", "20240917",
        "20241001", "20241002", "20241003", "20241004", "20241005", "20241006", "20241007",
    ];

    /// <summary>The weekend days that are worked to make up for a holiday.</summary>
    public static List<string> workDays =
        ["20240204", "20240218", "20240407", "20240428", "20240511", "20240914", "20240929", "20241012"];

    /// <summary>Whether a date is a rest day: a holiday, or a Friday, Saturday or Sunday that is not worked.</summary>
    public static bool CheckHoliday(DateTime dateTime)
    {
        var date = dateTime.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        return dateTime.DayOfWeek is >= DayOfWeek.Monday and <= DayOfWeek.Thursday
            ? holiDays.Contains(date)
            : !workDays.Contains(date);
    }

    /// <summary>Whether the local time is from 20:00:00 to 20:59:59.</summary>
    public static bool CheckLoginTime() => GameTime.LocalNow.Hour == LoginHour;
}
