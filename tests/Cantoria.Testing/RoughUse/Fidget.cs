/*
 * Feeds random input to one app through its stage's input router. Turn is called frame by frame:
 * it counts down a random pause, has Act choose an action by weight, and keeps descriptions of the
 * latest twenty for fault reports. Every choice draws on the Random that was passed in, so adding
 * or moving a draw changes all that follows for the same seed.
 */
using Cantoria.Media;

namespace Cantoria.Testing;

/// <summary>Works an app at random, as a bored child would. It prefers the controls that it has tried least.</summary>
sealed class Fidget(Journey app, Random random, string[] requestNumbers)
{
    static readonly Key[] Keys = Enum.GetValues<Key>();

    /// <summary>
    /// Among these are half-width kana, a lone surrogate, a combining accent, a newline, a null
    /// character, markup and format signs, right-to-left script and a run of 300 letters.
    /// </summary>
    static readonly string[] Words =
    [
        "さ", "さくら", "はる", "うた", "テスト", "たろう", "ｻｸﾗ", "a", " ", "\u3000", "0", "123456789", "😀", "\ud83d", "e\u0301", "\n", "\0",
        "\"", "'--", "%", "*", "<b>&", "{0}", "../", "مرحبا", new('あ', 300),
    ];

    /// <summary>
    /// Counted by caption, so controls that share a caption share a count.
    /// </summary>
    readonly Dictionary<string, int> tries = [];
    int idleFrames;

    public int Actions { get; private set; }

    /// <summary>By how much its pauses are shortened.</summary>
    public int Haste { get; set; } = 2;

    public Queue<string> Latest { get; } = [];

    InputRouter Input => app.Stage.Input;

    Vector2 Anywhere => app.Stage.Root.Size * new Vector2(random.NextSingle(), random.NextSingle());

    public static void PlugIn(Journey app, bool hasMicrophone, bool hasCamera)
    {
        // Stage.Get looks in the current stage, so the app's own comes first. The cast needs that
        // stage to have been given a FakeCamera.
        app.Stage.MakeCurrent();
        (app.SoundCard.HasMicrophone, ((FakeCamera)Stage.Get<ICamera>()).IsAvailable) = (hasMicrophone, hasCamera);
    }

    /// <summary>Takes its turn in a frame. It may be quicker than any transition, or sit through a whole song.</summary>
    public void Turn()
    {
        // Haste is the number of frames taken off the pause in a turn. From a pause of 10 with a
        // Haste of 3, the turns leave 7, 4, 1 and then -2, so the fourth one acts.
        if ((idleFrames -= Haste) >= 0)
            return;
        idleFrames = random.Next(100) switch
        {
            < 30 => random.Next(4),
            < 92 => random.Next(40),
            < 99 => random.Next(180),
            _ => random.Next(900),
        };
        Actions++;
        Latest.Enqueue(Act());
        if (Latest.Count > 20)
            Latest.Dequeue();
    }

    string Act()
    {
        // A minimised app is restored by its next action, before any other input is tried.
        if (app.Stage.IsInBackground)
            return SetBackground(false);
        if (Input.Focus is TextField && random.Next(2) == 0)
            return Type(random.Pick(Words));
        return random.Next(100) switch
        {
            < 58 => ClickControl(),
            < 64 => Click(Anywhere, "anywhere"),
            < 73 => Drag(),
            < 79 => TurnWheel(),
            < 83 => Press(Key.Escape),
            < 86 => Press(Key.Enter),
            < 92 => Press(random.Pick(Keys)),
            < 96 => Resize(),
            < 97 => Replug(),
            < 99 => SetBackground(true),
            _ => FollowLink(),
        };
    }

    string ClickControl()
    {
        var offered = new Onlooker(app.Stage).Controls.Where(each => each.Control is Button or TextField).ToArray();
        if (offered.Length == 0)
            return Move();
        // GetItems may draw the same control more than once, so it works with a single one on
        // offer. Taking the least tried of three favours new controls but still lets familiar ones
        // through.
        var (control, caption) = random.GetItems(offered, 3).MinBy(each => tries.GetValueOrDefault(each.Caption));
        tries[caption] = tries.GetValueOrDefault(caption) + 1;
        return Click(control.ScreenCenter, caption.ReplaceLineEndings(" "));
    }

    string Click(Vector2 point, string what)
    {
        var clicks = random.Next(8) == 0 ? 2 : 1;
        for (var click = 1; click <= clicks; click++)
        {
            // The second argument is the running count of clicks, so a double-click sends 1 and
            // then 2.
            Input.PointerDown(point, click);
            Input.PointerUp(point);
        }
        return $"{(clicks == 1 ? "click" : "double-click")} {what}";
    }

    // A button that stays down is let go by a later action, whatever has happened to its control since.
    string Drag()
    {
        var offered = new Onlooker(app.Stage).Controls.ToArray();
        // The factor lets a drag end beyond the right or bottom edge: a point at 0.9 of the width
        // becomes 1.08.
        var (from, to) = (offered.Length > 0 ? random.Pick(offered).Control.ScreenCenter : Anywhere, 1.2f * Anywhere);
        Input.PointerDown(from);
        Input.PointerMove(Vector2.Lerp(from, to, 0.3f));
        Input.PointerMove(to);
        if (random.Next(3) > 0)
            Input.PointerUp(to);
        return $"drag {from:0} to {to:0}";
    }

    string Move()
    {
        Input.PointerMove(Anywhere);
        return "move";
    }

    string TurnWheel()
    {
        Move();
        // Next leaves out its upper bound, so the vertical part runs from -10 to 19 and leans to
        // the positive side over many turns.
        Input.Wheel(new Vector2(random.Next(-1, 2), random.Next(-10, 20)));
        return "wheel";
    }

    string Type(string word)
    {
        // The second argument may be anything from 0 up to the word's full length.
        if (random.Next(6) == 0)
            Input.Compose(word, random.Next(word.Length + 1));
        else
            Input.Type(word);
        return $"type {word[..Math.Min(word.Length, 9)]}";
    }

    string Press(Key key)
    {
        Input.Press(key, withShift: random.Next(4) == 0);
        return $"press {key}";
    }

    string Resize()
    {
        var (width, height) = (random.Next(360, 1400), random.Next(360, 1100));
        app.Stage.Resize(width, height);
        return $"resize {width}x{height}";
    }

    string SetBackground(bool isMinimised)
    {
        app.Stage.SetBackground(isMinimised);
        return isMinimised ? "minimise" : "restore";
    }

    string Replug()
    {
        var (hasMicrophone, hasCamera) = (random.Next(3) > 0, random.Next(3) > 0);
        PlugIn(app, hasMicrophone, hasCamera);
        app.SoundCard.Route = random.Pick(Enum.GetValues<AudioRoute>());
        return $"plug {app.SoundCard.Route}, microphone {hasMicrophone}, camera {hasCamera}";
    }

    string FollowLink()
    {
        // The key runs from -9 to 9, so zero and negative ones are delivered as well.
        var link = $"cantoria://reserve?reqno={random.Pick(requestNumbers)}&key={random.Next(-9, 10)}";
        app.Stage.Post(() => LaunchLinks.Current.Deliver(link));
        return link;
    }
}
