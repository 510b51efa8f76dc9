/*
 * Checks the timing of tweens, clips and animators by stepping the stage's clock and comparing
 * values and the order of the events that were raised.
 */
namespace Cantoria.Engine.Tests;

public class AnimationTests : StageTest
{
    readonly List<string> events = [];
    float value;

    [Fact]
    public void ATweenEndsExactlyAndOnTime()
    {
        Tween.Value(Stage.Spawn(new SceneObject()), 0, 10, 0.2f, reached => value = reached)
            .Delayed(0.1f).Then(() => events.Add("done"));
        // Delay and tween take 0.3 seconds together, which is 18 steps of a sixtieth: nothing is
        // done after 17.
        Host.Step(17);
        Assert.Empty(events);
        Host.Step();
        Assert.Equal((10, 1), (value, events.Count));
    }

    [Fact]
    public void AClipRaisesEachEventOnceAndMayBeRestartedFromOne()
    {
        ClipPlayer player = null!;
        var second = new Clip("second", 1).Track(set => value = set, (0, 100), (1, 200)).Event(1, () => events.Add("end"));
        var first = new Clip("first", 1)
            .Event(0.5f, () => player.Play(second)).Event(0.9f, () => events.Add("late")).Event(0, () => events.Add("start"));
        Stage.Spawn(new SceneObject { (player = new ClipPlayer(first) { PlaysOnEnable = true }) });
        Host.Run(1);
        // The second clip began at 0.5, so it is halfway from 100 to 200. The first was replaced
        // then, and its "late" is never raised.
        Assert.Equal(150, value, 2.0);
        Host.Run(2);

        Assert.Equal(["start", "end"], events);
        Assert.Equal((200, false), (value, player.IsPlaying));
    }

    [Fact]
    public void AnAnimatorKeepsATriggerUntilATransitionUsesIt()
    {
        var animator = new Animator(new Clip("idle", 0), new Clip("jump", 0.5f))
            .OnTrigger("idle", "jump", "go").AtEnd("jump", "idle");
        animator.StateExited += events.Add;
        Stage.Spawn(new SceneObject { animator });
        animator.SetTrigger("go");
        Host.Step(5);
        // Set during the jump, which has no use for it, so it waits until idle returns and causes
        // the second jump.
        animator.SetTrigger("go");
        Host.Run(3);

        Assert.Equal(["idle", "jump", "idle", "jump"], events);
    }
}
