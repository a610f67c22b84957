/*
 * Plays the sample from first start to second start through a Playthrough, which holds the
 * deployment, the client process, its window and speakers, and a twin. One long test visits the
 * pages in order, and each helper leaves behind what later steps rely on, such as the downloaded
 * voice and the saved volume. Helpers click, then wait for text, pixels, sound or a log line,
 * because the client runs in another process and answers in its own time.
 */
using Foyer.Sample;
using Foyer.UI;
using static Foyer.Client.Tests.Showing;

namespace Foyer.Client.Tests;

/// <summary>The whole system as a player meets it. What is checked is the real client's, never the twin's.</summary>
public sealed class FirstStartTests : IAsyncLifetime
{
    /// <summary>
    /// The background of the cards; finding it at a point means that nothing is drawn there.
    /// </summary>
    private static readonly Color Panel = Color.Parse("#1b2233");
    private static readonly Color Amber = Color.Parse("#f0b45a");
    private static readonly Color Sky = Color.Parse("#10141f");
    private static readonly Color Floor = Color.Parse("#273149");

    private Playthrough play = null!;

    /// <summary>
    /// Read anew from the server's requests at each use, so it grows as the client downloads.
    /// </summary>
    private string[] Fetched => [.. play.Deployment.Server.Requests.Select(path => Path.GetFileName(path))];

    private string Preferences => Path.Combine(play.Deployment.Folder.Data, "preferences.json");

    public async Task InitializeAsync() => play = await Playthrough.StartAsync();

    public async Task DisposeAsync() => await play.DisposeAsync();

    [LinuxFact]
    public void A_new_player_is_patched_works_every_page_and_finds_all_as_it_was_left_at_the_next_start()
    {
        ChooseAVoiceAndBePatched();

        // Keyed by page title. A page added to HostedSample.PageTitles without an entry here fails
        // the lookup below.
        var visits = new Dictionary<string, Action>
        {
            ["首页"] = FetchTheOtherVoice,
            ["文字"] = ReadAndFollowALink,
            ["图形"] = HitFillAndFade,
            ["动画"] = ClaimTheReward,
            ["绑定"] = WalkToTheInn,
            ["运动"] = RecallAndRelease,
            ["头顶标签"] = BreakAndMend,
            ["声音"] = PlayMusic,
            ["账号"] = BeRefusedThenRegister,
            ["网络"] = SendPackets,
        };
        foreach (var title in HostedSample.PageTitles)
        {
            play.Click(title);
            visits[title]();
        }

        // Closing the page would save the volume; here only quitting can.
        play.Click("声音");
        play.WaitForText("总音量只在本次运行中有效。");
        // A click at the middle of the slider sets it to half, which the page shows as 50%.
        play.Click(Search.All<Slider>().Last().RectTransform.ScreenCenter);
        play.WaitForText("50%");
        // Read before quitting, so that the difference found afterwards can come just from the
        // save on quitting.
        var unsaved = File.ReadAllText(Preferences);
        QuitCleanly();
        Assert.NotEqual(unsaved, File.ReadAllText(Preferences));

        // Marks where the first run's requests end, so the last assertion sees those of the second
        // start alone.
        var before = Fetched.Length;
        play.Twin.Click("首页");
        play.StartAgain();
        play.WaitForText("日语、中文");
        play.Click("声音");
        play.WaitForText("50%");
        QuitCleanly();
        // The second start asks for the version list and nothing else, so all that was patched
        // before is still accepted.
        Assert.Equal(["versions_correlation_manifest.yaml"], Fetched[before..]);
    }

    private void ChooseAVoiceAndBePatched()
    {
        play.Click("日语语音");
        play.Client.WaitForLine("OnToggeleVoiceJapan isOn:True");
        // Ticking a voice downloads nothing until the choice is confirmed.
        Assert.Empty(Fetched);

        play.Click("确定");
        play.Client.WaitForLine("[Main] running: content 1.2.0, code 3");
        Assert.Contains("voice-Japanese", Fetched);
        Assert.DoesNotContain("voice-ChineseSimplified", Fetched);
        play.WaitForText("こんにちは、ようこそ。");
        play.WaitForText("1.2.0");

        // The top of the picture is the sky of the last patch.
        var (x, y) = play.InWindow(At("Picture", -0.25f, 0.494f));
        var sky = Release.All[^1].Scenery.Zenith;
        // Red and blue together may be off by less than 8, which leaves room for rounding in the
        // drawing.
        play.Window.WaitFor(shot => Math.Abs(shot[x, y].R - sky.Red) + Math.Abs(shot[x, y].B - sky.Blue) < 8);
    }

    private void FetchTheOtherVoice()
    {
        Press("下载中文语音", answer: "日语、中文");
        Assert.Contains("voice-ChineseSimplified", Fetched);
    }

    private void ReadAndFollowALink()
    {
        Press("回到开头", answer: "前面那片灯火");
        play.Click(At("PaceSlider"));
        play.WaitForText("每字 80 毫秒");

        // The underline has its own colour, and 4 units below it the card shows again. The click
        // then goes 10 units above it, onto the letters of the link.
        play.WaitForPixels((LastUnderline(), Color.Parse("#dc9b20")), (LastUnderline() - new Vector2(0, 4), Panel));
        play.Click(LastUnderline() + new Vector2(0, 10));
        play.WaitForText("点击了链接：privacy");
    }

    private void HitFillAndFade()
    {
        play.WaitForText("0 次");
        // Offsets are fractions of a shape's size from its centre. The ring is inked at (0.3,
        // 0.3), about 0.42 out, but open at 0.25, and its corner at (0.42, 0.42), about 0.59 out,
        // is empty. The banner leans: its top reaches past 0.5 on the right and its bottom past
        // -0.5 on the left, while the opposite corners are cut away.
        play.WaitForPixels(
            (At("Disc", 0.125f, 0.06f), Color.Parse("#fff1d2")), (At("Disc", 0.42f, 0.42f), Panel),
            (At("Ring", 0.3f, 0.3f), Amber), (At("Ring", 0, 0.25f), Panel), (At("Ring", 0.42f, 0.42f), Panel),
            (At("Banner", 0.52f, 0.44f), Amber), (At("Banner", 0.48f, -0.44f), Panel),
            (At("Banner", -0.52f, -0.44f), Amber), (At("Banner", -0.48f, 0.44f), Panel));

        // Clicks the band of the ring, not its hole, and must raise the count from 0 to 1.
        play.Click(At("Ring", 0.42f));
        play.WaitForText("1 次");
        // Sets the share near its upper end, so the bar must be filled as far as 0.4.
        play.Click(At("Share", 0.45f));
        play.WaitForPixels((At("Bar", 0.4f), Amber));
        play.Click("淡出");
        play.WaitForPixels((At("Photo"), Panel), (At("View"), Panel));
    }

    private void ClaimTheReward()
    {
        play.WaitForText("今日奖励");
        Press("领取", answer: "已领取");
        // Playing backwards must take the gem away again and leave the bare card.
        play.Click("倒放");
        play.WaitForPixels((At("Gem"), Panel));
    }

    private void WalkToTheInn()
    {
        Press("前进", answer: "翻过这道山梁，天色就要暗了。");
        Press("前进", answer: "窗里亮着灯，热茶已经备好。");
        play.Click("休息");
        // The bar is checked near its right end, so resting must have filled it almost wholly.
        play.WaitForPixels((At("Walker"), Amber), (At("Strength", 0.45f), Amber));
    }

    private void RecallAndRelease()
    {
        // The total stays at nine: 8 flying and 1 idle, then 9 and 0.
        Press("收回", answer: "飞行 8 · 空闲 1");
        Press("放出", answer: "飞行 9 · 空闲 0");
    }

    private void BreakAndMend()
    {
        var stamp = (PackedColor)Color.Parse("#c9504c");
        // The second break puts the stamp back, so that hiding has something to remove.
        foreach (var (button, areStamped) in new[] { ("击破", true), ("恢复", false), ("击破", true), ("隐身", false) })
        {
            play.Click(button);
            play.Window.WaitFor(shot => (shot.Region(0, 0, shot.Width, shot.Height).Count(stamp) > 500) == areStamped);
        }

        // The corner shows what the camera sees: its sky above, and the lit floor beside the player. Both are close
        // to the card's own colour, which an empty copy would show.
        var (sky, floor) = (play.InWindow(At("Copy", 0, 0.45f)), play.InWindow(At("Copy", -0.15f, -0.08f)));
        play.Window.WaitFor(shot => IsNear(shot[sky.X, sky.Y], Sky) && IsNear(shot[floor.X, floor.Y], Floor));

        // With channels from 0 to 1, Sky and Floor each lie about 0.1 from Panel, so a limit of
        // 0.03 tells them from the empty card.
        static bool IsNear(Color pixel, Color color) => Vector4.Distance(pixel, color) < 0.03f;
    }

    private void PlayMusic()
    {
        // Rules out that the tune was playing already, which would let the wait below pass without
        // the click.
        Assert.DoesNotContain(play.Speakers.Heard(seconds: 0.5), HoldsMorning);
        play.Click("晨光");
        play.Speakers.WaitFor(seconds: 0.5, HoldsMorning);

        // The other tune must be nearly absent, so a mix of both does not count.
        static bool HoldsMorning(AudioClip sound) =>
            sound.Level(SoundPageTests.Morning) > 0.3 && sound.Level(SoundPageTests.Night) < 0.1;
    }

    private void BeRefusedThenRegister()
    {
        // The refusal is shown behind the time of day, which the twin does not share.
        play.Click("登录");
        play.Client.WaitForLine("errorCode:");
        play.Twin.WaitForText("账号不存在");

        Press("注册", answer: "有效期至");
        Press("获取资料", answer: "旅人1001");
    }

    private void SendPackets()
    {
        play.WaitForText("已连接到 127.0.0.1");
        Press("发送问候", answer: "1 / 1");
        Press("发送长文", answer: "2 / 2");
        Press("断开连接", answer: "未连接");
    }

    /// <summary>
    /// The answer should be a text that is not on the page before the click, or the wait passes at
    /// once.
    /// </summary>
    private void Press(string button, string answer)
    {
        play.Click(button);
        play.WaitForText(answer);
    }

    /// <summary>
    /// Ends the client by its window, as a player does, and checks the whole log of that run. The
    /// client is gone afterwards, so further steps need StartAgain first.
    /// </summary>
    private void QuitCleanly()
    {
        play.Window.Close();
        Assert.Equal(0, play.Client.WaitForExit());
        Assert.Empty(play.Client.ErrorLines);
        Assert.DoesNotContain(play.Client.Lines, line => line.Split(' ')[0] is "ERROR" or "EXCEPTION");
    }
}
