using Foyer.UI;

namespace Foyer.Desktop.Tests;

/// <summary>
/// A program that draws a known picture in the real window and prints the input that it gets. Its keys: E edits the
/// texture, S makes frames slow, C counts frames aloud, B runs in the background, K keeps the screen awake or lets
/// it sleep again, M measures allocation, T plays a tone, W puts the <see cref="TestWorld"/> behind the picture,
/// L shows Chinese characters not shown before in the middle, and U has the whole glyph atlas uploaded again and
/// turns the fifth square green.
/// </summary>
internal sealed class TestCard : EngineService
{
    public static readonly PackedColor Red = new(255, 0, 0, 255), Green = new(0, 255, 0, 255);
    public static readonly PackedColor Blue = new(0, 0, 255, 255), White = new(255, 255, 255, 255);

    public const int Hertz = 440;

    private const int MeasuredFrames = 30;
    private static readonly InputKey[] Keys = Enum.GetValues<InputKey>();
    private static readonly int[] Triangles = [0, 1, 2, 2, 3, 0];

    private readonly Texture redOverBlue = Picture(1, 2, Red, Blue);
    private readonly Texture whiteBesideNothing = Picture(2, 1, White, default);
    private (long Frame, long Bytes)? measuredFrom;
    private bool isSlow;
    private bool isCounting;
    private Label? text;
    private int nextIdeograph = 0x4E00;
    private Color fifthSquare = Color.White;

    private static float Top => Device.ScreenSize.Y;

    public static void Main()
    {
        using var host = new Host(new HostOptions { InstallFolder = ".", DataFolder = "." });
        Log.Written += entry => Console.WriteLine(entry);
        host.Get<TestCard>();
        DesktopWindow.Run(static () => { }, () => host, "Foyer");
    }

    protected override void OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.Input)
            Listen();
        else if (phase == FramePhase.DrawOverlay)
            Draw();
    }

    private static Texture Picture(int width, int height, params PackedColor[] pixels)
    {
        var texture = new Texture(width, height);
        pixels.CopyTo(texture.Edit());
        return texture;
    }

    /// <summary>Fills a square of 100 pixels, in a row along the top edge.</summary>
    private static void Fill(int place, Texture? texture, Color tint, Rect? clip = null)
    {
        var toScreen = Matrix4x4.CreateScale(100) * Matrix4x4.CreateTranslation(place * 100, Top - 100, 0);
        ReadOnlySpan<Vertex> square = [Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)];
        Host.Current.DrawList.Add(square, Triangles, toScreen, texture, tint, clip, snap: true);

        static Vertex Corner(int x, int y) => new(new(x, y, 0), White, new(x, y));
    }

    private void Draw()
    {
        Fill(0, redOverBlue, Color.White);
        Fill(1, null, Color.White);
        Fill(1, whiteBesideNothing, Color.White);
        Fill(2, null, Green, clip: new Rect(210, Top - 30, 20, 10));
        Fill(3, null, Blue);
        Fill(3, null, new Color(1, 0, 0, 0.2f));
        Fill(4, null, fifthSquare);
    }

    private void UploadAllGlyphs()
    {
        _ = Host.Current.Get<GlyphAtlas>().Texture.Edit();
        fifthSquare = Green;
    }

    private void ShowNewText()
    {
        if (text is null)
        {
            var canvas = new SceneObject().AddComponent<Canvas>();
            text = new SceneObject(parent: canvas.Transform).AddComponent<Label>();
            (text.RectTransform.SizeDelta, text.Color) = (new Vector2(600, 200), Color.White);
        }

        text.Text = string.Concat(Enumerable.Range(nextIdeograph, 40).Select(code => (char)code));
        nextIdeograph += 40;
    }

    private void Listen()
    {
        foreach (var key in Keys)
        {
            if (Input.WasPressed(key))
                Log.Info($"{key} at {Input.PointerPosition.X},{Input.PointerPosition.Y}");
        }

        if (Input.Wheel != default)
            Log.Info($"wheel {Input.Wheel.Y}");
        if (Input.WasPressed(InputKey.E))
            redOverBlue.Edit(new PixelRect(0, 0, 1, 1))[0] = Green;
        if (Input.WasPressed(InputKey.T))
            TestHost.Spawn<AudioSource>(static source => (source.Clip, source.Loops) = (Tone.Clip(Hertz), true));
        if (Input.WasPressed(InputKey.W))
            new SceneObject().AddComponent<TestWorld>();
        if (Input.WasPressed(InputKey.L))
            ShowNewText();
        if (Input.WasPressed(InputKey.U))
            UploadAllGlyphs();
        if (Input.WasPressed(InputKey.M))
            measuredFrom = (GameTime.Frame, GC.GetAllocatedBytesForCurrentThread());
        if (measuredFrom is var (frame, bytes) && GameTime.Frame == frame + MeasuredFrames)
            Log.Info($"allocated {GC.GetAllocatedBytesForCurrentThread() - bytes}");

        Application.RunsInBackground |= Input.WasPressed(InputKey.B);
        Device.KeepsScreenAwake ^= Input.WasPressed(InputKey.K);
        isCounting |= Input.WasPressed(InputKey.C);
        if (isCounting)
            Log.Info($"frame {GameTime.Frame}.");

        isSlow |= Input.WasPressed(InputKey.S);
        if (isSlow)
            Thread.Sleep(200);
    }
}
