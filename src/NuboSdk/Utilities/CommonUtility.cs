using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>The remembered account, the real-name checks, and conversions.</summary>
public partial class CommonUtility
{
    private const string AccountKey = "sdkAccount";
    private const string PasswordKey = "sdkPassword";

    private static readonly DateTime EpochAtUtcPlus8 = new(1970, 1, 1, 8, 0, 0);

    [GeneratedRegex(@"^[1-9]\d{5}(?:18|19|20)\d{2}(?:0[1-9]|10|11|12)(?:0[1-9]|[1-2]\d|30|31)\d{3}[0-9Xx]$")]
    private static partial Regex IdentityNumber { get; }

    [GeneratedRegex(@"^[\u4E00-\u9FA5·]{2,16}$")]
    private static partial Regex RealName { get; }

    /// <inheritdoc cref="Json.Read"/>
    public static T JsonToData<T>(string dataStr) => Json.Read<T>(dataStr);

    /// <inheritdoc cref="Json.Write"/>
    public static string DataToJson(object postParame) => Json.Write(postParame);

    /// <summary>Reads bytes as UTF-8.</summary>
    public static string GetByte2String(byte[] actual) => Encoding.UTF8.GetString(actual);

    /// <summary>The UTF-8 bytes of a text.</summary>
    public static byte[] GetString2Byte(string actual) => Encoding.UTF8.GetBytes(actual);

    /// <summary>The remembered account name, or "".</summary>
    public static string GetAccount() => PreferenceStore.GetText(AccountKey);

    /// <summary>Remembers an account name across runs.</summary>
    public static void SetAccount(string account) => PreferenceStore.SetText(AccountKey, account);

    /// <summary>The remembered password, in the clear; "" when there is none, or it no longer decrypts.</summary>
    public static string GetPassWord() => SecureStore.GetText(PasswordKey);

    /// <summary>Remembers a password across runs, encrypted.</summary>
    public static void SetPassWord(string password) => SecureStore.SetText(PasswordKey, password);

    /// <summary>Forgets the account name. The password stays.</summary>
    public static void DeleateAccount() => PreferenceStore.Delete(AccountKey);

    /// <summary>Whether a text has the form of an identity number. Its check digit is not computed.</summary>
    public static bool CheckIdentifire(string? identifire) => IdentityNumber.IsMatch(identifire ?? "");

    /// <summary>Whether a text is 2 to 16 ideographs or middle dots.</summary>
    public static bool CheckName(string? name) => RealName.IsMatch(name ?? "");

    /// <summary>Today's age stage for a birthday such as "20060315". An unreadable one counts as a child's.</summary>
    public static RealIDStage GetUserAge(string? birdaty)
    {
        if (string.IsNullOrEmpty(birdaty))
            return RealIDStage.None;
        if (!int.TryParse(birdaty, CultureInfo.InvariantCulture, out var birthday) || birthday == 0)
            return RealIDStage.Childen;

        var today = GameTime.LocalNow;
        var isBeforeBirthday = (today.Month * 100) + today.Day < birthday % 10000;
        var age = today.Year - (birthday / 10000) - (isBeforeBirthday ? 1 : 0);
        return age switch
        {
            < 8 => RealIDStage.Childen,
            < 16 => RealIDStage.Teenager,
            < 18 => RealIDStage.Younger,
            _ => RealIDStage.Adult,
        };
    }

    /// <summary>The Unix time of a reading of a clock at UTC+8, wherever the device is; halves round to even.</summary>
    /// <exception cref="OverflowException">The result does not fit 32 bits.</exception>
    public static int GetTimeStamp(DateTime dt) => Convert.ToInt32((dt - EpochAtUtcPlus8).TotalSeconds);

    /// <summary>The local time of a Unix time, at the UTC offset that the device's zone had when 1970 began.</summary>
    public static DateTime GetDateTime(int timeStamp) => AfterLocalEpoch(timeStamp);

    /// <inheritdoc cref="GetDateTime(int)"/>
    /// <exception cref="FormatException">The text is no decimal whole number.</exception>
    public static DateTime GetDateTime(string timeStamp) =>
        AfterLocalEpoch(long.Parse(timeStamp, CultureInfo.InvariantCulture));

    private static DateTime AfterLocalEpoch(long seconds) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, GameTime.LocalZone) + TimeSpan.FromSeconds(seconds);
}
