using System.Globalization;

namespace NetWork.SDK.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly TestHost host = new();

    public UtilityTests()
    {
        host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), null, null);
        SetLocalTime("2024-03-14 00:30");
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("", RealIDStage.None)]
    [InlineData("2006-03-14", RealIDStage.Childen)]
    [InlineData("0", RealIDStage.Childen)]
    [InlineData("20160315", RealIDStage.Childen)]
    [InlineData("20160314", RealIDStage.Teenager)]
    [InlineData("20080401", RealIDStage.Teenager)]
    [InlineData("20080229", RealIDStage.Younger)]
    [InlineData("20060315", RealIDStage.Younger)]
    [InlineData("20060314", RealIDStage.Adult)]
    public void An_age_stage_begins_on_the_local_birthday(string birthday, RealIDStage stage) =>
        Assert.Equal(stage, CommonUtility.GetUserAge(birthday));

    [Fact]
    public void Names_and_identity_numbers_are_checked_for_their_form()
    {
        string?[] names = ["张三", "阿依·古丽", "张", new('张', 17), "张 三", "Ann", null];
        string?[] numbers = ["11010120060231123x", "01010120060315123X", "11010120061315123X", "1101", null];

        Assert.Equal(names[..2], names.Where(CommonUtility.CheckName));
        Assert.Equal(numbers[..1], numbers.Where(CommonUtility.CheckIdentifire));
    }

    [Fact]
    public void Seconds_are_counted_from_UTC_plus_8_and_read_in_the_local_zone()
    {
        Assert.Equal(2, CommonUtility.GetTimeStamp(Parse("1970-01-01 08:00:02.5")));
        Assert.Equal(4, CommonUtility.GetTimeStamp(Parse("1970-01-01 08:00:03.5")));
        Assert.Throws<OverflowException>(() => CommonUtility.GetTimeStamp(Parse("2039-01-01")));

        Assert.Equal(Parse("2023-11-15 07:13:20"), CommonUtility.GetDateTime(1_700_000_000));
        Assert.Equal(Parse("2100-01-01 09:00:00"), CommonUtility.GetDateTime("4102444800"));
        Assert.Throws<FormatException>(() => CommonUtility.GetDateTime(""));
    }

    [Fact]
    public void Minors_play_on_rest_days_from_eight_to_nine()
    {
        string[] days = ["2024-10-01", "2025-01-03", "2024-02-04", "2024-03-05"];
        Assert.Equal(days[..2], days.Where(day => HolidayUtility.CheckHoliday(Parse(day))));

        string[] times = ["20:00:00", "20:59:59", "19:59:59", "21:00:00"];
        Assert.Equal(times[..2], times.Where(time =>
        {
            SetLocalTime($"2024-10-01 {time}");
            return HolidayUtility.CheckLoginTime();
        }));
    }

    [Fact]
    public void Device_facts_are_read_once_and_the_id_outlasts_the_run()
    {
        var device = DeviceUtil.getInstance;
        host.Engine.ScreenSize = new Vector2(960, 540);

        Assert.Equal("1334x750", DeviceUtil.getInstance.extras["ScreenSolution"]);
        Assert.All(device.extras.Values, Assert.NotEmpty);
        host.Restart();
        Assert.Equal(device.GetDeviceUid(), DeviceUtil.getInstance.GetDeviceUid());
    }

    private static DateTime Parse(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    private void SetLocalTime(string text) => host.Clock.Origin = new(Parse(text), host.Clock.Zone.BaseUtcOffset);
}
