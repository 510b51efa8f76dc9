/*
 * Drives the app until the window is closed or a signal arrives. Each round of Run handles the
 * waiting events, steps the stage for the time that has passed, draws if something changed, and
 * then sleeps until the next frame or, after a long stillness, until an event. Handle turns SDL's
 * events into input for the stage and sets the flags that Run reads. ShowFirstPicture draws
 * outside this loop, so that the window can be seen before Run begins.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Cantoria.Engine;
using SDL;
using static SDL.SDL3;

namespace Cantoria.Desktop;

/// <summary>Feeds the window's events to the stage, steps it sixty times a second, and draws it when it has changed.</summary>
sealed unsafe class FrameLoop(SdlWindow window, Stage stage)
{
    /// <summary>
    /// Whole nanoseconds: sixty frames a second give 16,666,666.
    /// </summary>
    const long FrameNanoseconds = 1_000_000_000 / Stage.FramesPerSecond;

    // After a longer stall the lost frames are let go, instead of being raced through.
    const int MostFramesToCatchUp = 10;

    // While nothing moves, frames are run a few at a time: waking up costs more than they do.
    const int StillFramesBeforeDozing = 60, DozeMilliseconds = 100;

    /// <summary>
    /// Volatile because the signal handlers set it on another thread while Run reads it.
    /// </summary>
    volatile bool isClosed;
    /// <summary>
    /// The system may have lost the window's contents, so a drawing is due even if the stage has
    /// not changed. Holds for one round.
    /// </summary>
    bool isExposed;
    /// <summary>
    /// Rounds of Run in a row that drew nothing. These are not steps, as one round can run several.
    /// </summary>
    int stillFrames;

    /// <summary>Opens the window on what the stage holds, so that it is never seen empty.</summary>
    public void ShowFirstPicture()
    {
        // The first drawing is the slow one: it loads fonts and rasterises pictures.
        FitStage();
        window.Presenter.Present(stage);

        // The size in pixels may change once the window is on a screen, so the stage is fitted and
        // drawn again.
        window.Show();
        FitStage();
        window.Presenter.Present(stage);
    }

    public void Run()
    {
        // Registered only while the loop runs, as nothing else looks at isClosed.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        var nextFrame = (long)SDL_GetTicksNS();
        while (!isClosed)
        {
            SDL_Event next;
            // The queue is emptied before the stage steps, so that the frames below see the newest
            // input.
            while (SDL_PollEvent(&next))
                Handle(next);

            var now = (long)SDL_GetTicksNS();
            // After a stall of one second some sixty frames would be due. This moves nextFrame to
            // ten frames before now, and the loop below, which includes now itself, runs eleven. A
            // doze of 100 ms makes about six due and loses none.
            nextFrame = Math.Max(nextFrame, now - MostFramesToCatchUp * FrameNanoseconds);
            for (; nextFrame <= now; nextFrame += FrameNanoseconds)
                stage.Step();
            window.FollowCaret();

            var isDue = (stage.NeedsRedraw || isExposed) && !stage.IsInBackground;
            if (isDue)
            {
                window.Presenter.Present(stage);
                stage.Presented();
            }
            (isExposed, stillFrames) = (false, isDue ? 0 : stillFrames + 1);

            // At full pace the rest of the frame is slept away, or nothing if it is late already.
            // After sixty still rounds, about a second, it waits for an event instead. The null
            // leaves that event in the queue for the next round to handle, and the count starts
            // anew so that full pace returns.
            if (stillFrames < StillFramesBeforeDozing || window.KeepsScreenAwake)
                SDL_DelayNS((ulong)Math.Max(0, nextFrame - (long)SDL_GetTicksNS()));
            else if (SDL_WaitEventTimeout(null, DozeMilliseconds))
                stillFrames = 0;
        }
    }

    /// <summary>
    /// Letters matter only as shortcuts, since typed text comes by SDL_EVENT_TEXT_INPUT. Anything
    /// else becomes Key.None, which Press still passes on.
    /// </summary>
    static Key Translate(SDL_Keycode key, bool isCommand) => key switch
    {
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A when isCommand => Key.SelectAll,
        SDL_Keycode.SDLK_C when isCommand => Key.Copy,
        SDL_Keycode.SDLK_X when isCommand => Key.Cut,
        SDL_Keycode.SDLK_V when isCommand => Key.Paste,
        _ => Key.None,
    };

    /// <summary>
    /// Relies on SDL numbering Ctrl, Shift, Alt and GUI, left and right, without a gap.
    /// </summary>
    static bool IsModifier(SDL_Scancode key) => key is >= SDL_Scancode.SDL_SCANCODE_LCTRL and <= SDL_Scancode.SDL_SCANCODE_RGUI;

    /// <summary>
    /// Both Ctrl and GUI count, so Ctrl+C and Cmd+C each copy.
    /// </summary>
    static bool IsCommand(SDL_Scancode key) => key is SDL_Scancode.SDL_SCANCODE_LCTRL or SDL_Scancode.SDL_SCANCODE_RCTRL
        or SDL_Scancode.SDL_SCANCODE_LGUI or SDL_Scancode.SDL_SCANCODE_RGUI;

    // As if the window were closed, so that rooms are left and child processes end. A second signal ends it the hard way.
    void Close(PosixSignalContext signal) => (signal.Cancel, isClosed) = (!isClosed, true);

    void Handle(SDL_Event next)
    {
        var input = stage.Input;
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                isClosed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                isExposed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FitStage();
                break;
            // These are window units, not pixels: on a display with two pixels to the unit, 800 by
            // 600 here goes with a stage of 1600 by 1200.
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                window.Resized(next.window.data1, next.window.data2);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                stage.SetBackground(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                stage.SetBackground(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeave();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(window.ToPixels(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(window.ToPixels(next.button.x, next.button.y), next.button.clicks);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(window.ToPixels(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // The pointer is moved first, so that the wheel acts on what lies beneath it now.
                input.PointerMove(window.ToPixels(next.wheel.mouse_x, next.wheel.mouse_y));
                // SDL counts a turn away from the user as positive, and the stage gets the
                // opposite: 1 becomes -1.
                input.Wheel(new Vector2(next.wheel.x, -next.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Keys let go while another window has the focus send no event here, and would
                // seem held for ever.
                window.TextInput.ReleaseAll();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                // Has to come before Press, which asks TextInput whether a command key is held.
                window.TextInput.KeyDown((int)next.key.scancode, IsModifier(next.key.scancode), IsCommand(next.key.scancode));
                Press(next.key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                window.TextInput.KeyUp((int)next.key.scancode);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // SDL's caret is turned into an index of UTF-16 units: 1, just after an emoji of
                // two units, becomes 2. A negative one becomes the end of the text.
                Compose(next.edit.GetText() ?? "", next.edit.start);
                break;
        }
    }

    void Press(SDL_KeyboardEvent press)
    {
        // A key that the input method hands back may come without the Ctrl that is held with it.
        var isCommand = window.TextInput.IsCommandHeld || (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        var key = Translate(press.key, isCommand);
        // A held F11 toggles once, and a held Enter or Escape is pressed once. Repeats of other
        // keys, such as Backspace or the arrows, go through.
        if (press.key == SDL_Keycode.SDLK_F11 && !press.repeat)
            window.ToggleFullScreen();
        else if (!(press.repeat && key is (Key.Enter or Key.Escape)))
            stage.Input.Press(key, (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
    }

    // SDL counts the caret in code points.
    void Compose(string text, int caret) => stage.Input.Compose(
        text, caret < 0 ? text.Length : text.EnumerateRunes().Take(caret).Sum(rune => rune.Utf16SequenceLength));

    /// <summary>
    /// GlPresenter takes its size from the stage, so a new window size reaches its drawing through
    /// here.
    /// </summary>
    void FitStage()
    {
        var (width, height) = window.PixelSize;
        stage.Resize(width, height);
    }
}
