/*
 * Checks clipping, dragging, the wheel and fitted content in a ScrollView. The constructor runs
 * before each test and sets up a view whose content is a button larger than itself, scrolled to
 * the top, with clicks counting what reaches that button. Positions run from 0 to 1, where a
 * vertical 1 is the top, over the 200 by 400 units by which the content exceeds the view.
 */
namespace Foyer.UI.Tests;

public sealed class ScrollViewTests : UITest
{
    private readonly ScrollView view;
    private readonly Button content;
    private int clicks;

    /// <summary>A view of 100 by 100 units, two pixels each, on a button of 300 by 500.</summary>
    public ScrollViewTests()
    {
        Game.Engine.ScreenSize *= 2;
        view = Add<ScrollView>();
        content = Add<Image>(parent: view).SceneObject.AddComponent<Button>();
        content.Clicked.Add(() => clicks++);
        (content.RectTransform.SizeDelta, view.Content) = (new Vector2(300, 500), content.RectTransform);
        view.VerticalPosition = 1;
        Game.Step();
    }

    private Vector2 Middle => view.RectTransform.ScreenCenter;

    [Fact]
    public void What_lies_outside_every_view_around_it_is_neither_drawn_nor_hit()
    {
        var inner = Add<ScrollView>(it => it.RectTransform.AnchoredPosition = new Vector2(30, 200), content);
        Add<Image>(parent: inner);
        Add<Image>().BlocksPointer = false;

        // The view ends 50 units, or 100 pixels, below its centre: 110 pixels down the button goes
        // on but is cut off, 90 pixels down it is hit.
        Game.Click(Middle - new Vector2(0, 110));
        Assert.Equal(0, clicks);
        Game.Click(Middle - new Vector2(0, 90));
        Assert.Equal(1, clicks);

        var corner = Middle - new Vector2(100);
        // The inner view starts 30 units, or 60 pixels, right of the outer one's edge and reaches
        // past its other side, so 140 pixels of its width are left. The last image is in no view
        // and has no clip.
        Rect?[] clips = [new(corner, new(200)), new(corner + new Vector2(60, 0), new(140, 200)), null];
        Assert.Equal(clips, Game.Engine.DrawList.Batches.ToArray().Select(batch => batch.Clip));
    }

    [Fact]
    public void A_drag_and_the_wheel_move_the_content_along_its_axes_and_no_further_than_its_ends()
    {
        var input = Game.Engine.Input;
        input.MovePointer(Middle);
        input.Press(InputKey.MouseLeft);
        input.MovePointer(Middle + new Vector2(80, 80));
        input.Release(InputKey.MouseLeft);
        Game.Step(2);
        // 80 pixels are 40 units, and 40 / 400 takes the vertical position from 1 to 0.9. The
        // horizontal one stays, as that axis does not scroll yet, and a release that ends a drag
        // is no click.
        Assert.Equal((0.5f, 0.9f, 0), (view.HorizontalPosition, view.VerticalPosition, clicks));

        Turn(-1);
        // A notch is 60 units: 60 / 400 = 0.15 here, and 60 / 200 = 0.3 when the wheel moves the
        // horizontal axis below.
        Assert.Equal(0.75f, view.VerticalPosition);
        Turn(-50);
        Assert.Equal(0, view.VerticalPosition);

        (view.ScrollsHorizontally, view.ScrollsVertically) = (true, false);
        Turn(1);
        Assert.Equal((0.2f, 0), (view.HorizontalPosition, view.VerticalPosition));

        void Turn(int notches)
        {
            input.TurnWheel(new Vector2(0, notches));
            Game.Step();
        }
    }

    [Fact]
    public void Fitted_content_follows_its_text_and_returns_to_the_top_in_the_frame_it_shrinks()
    {
        var label = Add<Label>(it => (it.Text, it.FontSize) = (new string('国', 50), 20), view);
        var (fitter, frame) = (label.SceneObject.AddComponent<ContentFitter>(), label.RectTransform);
        view.Content = frame;
        view.LayOutNow();
        // Five glyphs fit a line, so 50 make ten lines of 28.
        Assert.Equal(280, frame.Rect.Height, 0.01);

        view.VerticalPosition = 0;
        (label.Text, fitter.FitsWidth) = (new string('国', 8), true);
        Game.Step();
        Assert.Equal(160, frame.Rect.Width, 0.01);
        // One line is shorter than the view, so the scroll to the bottom no longer holds and the
        // text's centre lies half a line below the top edge.
        Assert.Equal(50 - 14, frame.LocalPosition.Y, 0.01);
    }
}
