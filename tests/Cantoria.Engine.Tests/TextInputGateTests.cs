namespace Cantoria.Engine.Tests;

public class TextInputGateTests
{
    const int Escape = 41, LetterA = 4, LeftShift = 225, LeftCtrl = 224;

    readonly TextInputGate gate = new();

    [Fact]
    public void TheInputMethodIsSwitchedOnlyOnceTheKeyThatAskedForItIsUp()
    {
        gate.IsWanted = true;
        Assert.True(gate.TakeSwitch(At(0)));
        Assert.Null(gate.TakeSwitch(At(0.1)));

        // Escape leaves the field: the input method stays on until Escape is released.
        gate.KeyDown(Escape, isModifier: false, isCommand: false);
        gate.IsWanted = false;
        Assert.Null(gate.TakeSwitch(At(1)));
        gate.KeyUp(Escape);
        Assert.False(gate.TakeSwitch(At(1.1)));

        // A Shift held while a field is clicked does not hold it back.
        gate.KeyDown(LeftShift, isModifier: true, isCommand: false);
        gate.IsWanted = true;
        Assert.True(gate.TakeSwitch(At(2)));

        // Away and back while a key is down is no switch at all.
        gate.KeyDown(LetterA, isModifier: false, isCommand: false);
        gate.IsWanted = false;
        Assert.Null(gate.TakeSwitch(At(3)));
        gate.IsWanted = true;
        Assert.Null(gate.TakeSwitch(At(3.5)));

        // A release that never comes holds a switch back for a moment only.
        gate.IsWanted = false;
        Assert.Null(gate.TakeSwitch(At(5)));
        Assert.Null(gate.TakeSwitch(At(5.9)));
        Assert.False(gate.TakeSwitch(At(6)));
        gate.IsWanted = true;
        Assert.True(gate.TakeSwitch(At(6.1)));
    }

    [Fact]
    public void CtrlCountsAsHeldFromItsPressToItsReleaseOrTheLossOfTheKeyboard()
    {
        gate.KeyDown(LeftCtrl, isModifier: true, isCommand: true);
        gate.KeyDown(LetterA, isModifier: false, isCommand: false);
        Assert.True(gate.IsCommandHeld);
        gate.KeyUp(LetterA);
        gate.KeyUp(LeftCtrl);
        Assert.False(gate.IsCommandHeld);

        gate.KeyDown(LeftCtrl, isModifier: true, isCommand: true);
        gate.ReleaseAll();
        Assert.False(gate.IsCommandHeld);
    }

    static TimeSpan At(double seconds) => TimeSpan.FromSeconds(seconds);
}
