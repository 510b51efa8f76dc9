/*
 * Checks which control gets a click, key, drag or typed text when others cover it, block it or
 * change in between. Tests spawn controls on the stage, feed input through Host and count the
 * results in clicks, which starts at zero for each test. What is spawned later lies in front, so
 * masks and modal covers are added after the controls they hide.
 */
namespace Cantoria.Engine.Tests;

public class InputTests : StageTest
{
    int clicks;

    [Fact]
    public void AClickOrShortcutReachesOnlyAnEnabledControlWithNothingInFront()
    {
        var button = new Button(() => clicks++) { Shortcut = Key.Escape, Rotation = 45 }.Sized(100).At(Anchor.Left, 200);
        var group = Stage.Spawn(new SceneObject { button });
        var mask = Stage.Spawn(new SceneObject().Blocking());
        // The mask stops the shortcut as well as the click; once it lets input through, both count
        // and give 2.
        Assert.Equal(0, Tries());
        mask.BlocksInput = false;
        Assert.Equal(2, Tries());
        group.Interactable = false;
        Assert.Equal(0, Tries());

        int Tries()
        {
            clicks = 0;
            Host.Click(button);
            Host.Press(Key.Escape);
            return clicks;
        }
    }

    // A panel that fades may stop or start catching the pointer between a press and its release.
    [Theory]
    [InlineData("the panel lets the pointer through", 1)]
    [InlineData("the panel starts catching the pointer", 10)]
    [InlineData("a mask comes in front", 0)]
    [InlineData("the pointer has slid off", 0)]
    public void APressedButtonTakesItsClickWhileItsPanelChangesUnlessSomethingElseComesInFront(string change, int expected)
    {
        // The outer button adds 10 and the inner one 1, so the sum tells which of them took the
        // click.
        var area = new Button(() => clicks += 10).Sized(600);
        var panel = new SceneObject { new Button(() => clicks++).Sized(100).At(Anchor.Center) }.Sized(600);
        area.Add(panel);
        Stage.Spawn(new SceneObject { area });
        var middle = area.ScreenCenter;
        // A panel that does not block lets the pointer through its button too, so the press lands
        // on the outer one and gives 10 even if the panel catches the release.
        panel.BlocksInput = change != "the panel starts catching the pointer";

        Host.Stage.Input.PointerMove(middle);
        Host.Stage.Input.PointerDown(middle);
        Host.Step();
        if (change == "a mask comes in front")
            Stage.Spawn(new SceneObject().Blocking());
        else
            panel.BlocksInput = !panel.BlocksInput;
        // The inner button reaches 50 from the middle, so 80 is off it. The outer button lies
        // there, but was not pressed and takes nothing.
        Host.Stage.Input.PointerUp(change == "the pointer has slid off" ? middle + new Vector2(80, 0) : middle);
        Host.Step();

        Assert.Equal(expected, clicks);
    }

    // A view that goes as the member reaches for it uncovers other controls, which must not take what was meant for it.
    [Fact]
    public void WhilePressesAreHeldNeitherAClickNorAShortcutReachesAControl()
    {
        var button = new Button(() => clicks++) { Shortcut = Key.Enter }.Sized(100);
        Stage.Spawn(new SceneObject { button });
        Host.Stage.Input.HoldPresses(0.4);
        Host.Click(button);
        Host.Press(Key.Enter);
        Host.Run(0.3);
        // Pressed about 0.3 seconds into the hold of 0.4 and released after its end: a press made
        // during the hold gives no click even then.
        Host.Stage.Input.PointerDown(button.ScreenCenter);
        Host.Run(0.2);
        Host.Stage.Input.PointerUp(button.ScreenCenter);
        Assert.Equal((0, false), (clicks, Host.Stage.Input.IsHoldingPresses));

        Host.Click(button);
        Host.Press(Key.Enter);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AModalLayerTakesItsKeyThoughItsOwnPanelCoversItsMiddleButNotUnderAnother()
    {
        var layer = new Button(() => clicks++) { Shortcut = Key.Escape, IsModal = true }.Sized(600);
        // This panel covers the layer's middle, but as the layer's own child it does not keep the
        // key from it.
        layer.Add(new Button(() => { }).Sized(300));
        Stage.Spawn(new SceneObject { layer });
        Host.Press(Key.Escape);
        Assert.Equal(1, clicks);

        var other = Stage.Spawn(new SceneObject { new Control { IsModal = true }.Sized(800) });
        Host.Press(Key.Escape);
        Assert.Equal(1, clicks);
        other.Destroy();
        Host.Press(Key.Escape);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void DraggingAButtonScrollsItsViewInsteadAndTheViewGlidesToItsEnd()
    {
        var view = Stage.Spawn(new ScrollView(new Column { new Button(() => clicks++).High(1600) }));
        var moves = 0;
        view.Scrolled += () => moves++;
        Host.Drag(new Vector2(500, 800), new Vector2(500, 400));
        // The finger moves up by 400; anything beyond that is the start of the glide.
        Assert.InRange(view.Offset, 400, 500);
        Host.Run(2);
        // The end is at 600, the button's 1600 less the view's 1000. The drag has taken the press
        // over, so there is no click.
        Assert.Equal((600, 0, true), (view.Offset, clicks, moves > 10));

        Host.Wheel(view, -1);
        Host.Run(1);
        Assert.Equal(380, view.Offset, 0.01);
    }

    [Fact]
    public void AFieldEditsWithCompositionSelectionAndClipboard()
    {
        var field = Stage.Spawn(new TextField(Plain) { MaxLength = 7 }.Sized(400, 50));
        string? submitted = null;
        field.Submitted += text => submitted = text;
        Host.Click(field);
        Host.Stage.Input.Compose("たろ", 2);
        Host.Press(Key.Enter);
        // Composed text is shown but not yet part of Text, and Enter does not submit while it is
        // open.
        Assert.Equal(("", "たろ", null, true), (field.Text, field.ShownText, submitted, Host.Caret.HasValue));

        // Backspace removes the whole emoji, 郎 is cut and pasted in front of 太, and typing goes on
        // between them. The line break is dropped and the limit of 7 leaves room for five letters:
        // 郎abcde太.
        Host.Type("太郎😀");
        Host.Press(Key.Backspace);
        Host.Press(Key.Left, withShift: true);
        Host.Press(Key.Cut);
        Host.Press(Key.Home);
        Host.Press(Key.Paste);
        Host.Type("a\nbcdefg");
        Host.Press(Key.Enter);
        Assert.Equal(("郎abcde太", false), (submitted, Host.Caret.HasValue));
    }

    [Fact]
    public void AFieldKeepsTheKeysWhenItsOwnClickPutsUpAMask()
    {
        var field = Stage.Spawn(new TextField(Plain));
        // The mask blocks the pointer but is not modal, so the field being edited keeps the keys.
        field.EditingBegan += () => Stage.Spawn(new SceneObject().Blocking());
        Host.Click(field);
        Host.Type("a");
        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void AModalCoverTakesTheKeysFromAField()
    {
        var field = Stage.Spawn(new TextField(Plain));
        Host.Click(field);
        // Being modal is what differs from the mask in the test before, and it ends the field's
        // hold on the keys.
        Stage.Spawn(new SceneObject { IsModal = true }.Blocking());
        Host.Step();
        Host.Type("a");
        Assert.Equal("", field.Text);
    }
}
