/*
 * Walks the tree of a parsed page and builds a column of widgets from it. Blocks sorts the
 * children of an element: inline content goes to Gather, which flattens it into styled runs for
 * one RichLabel, and other elements go to Block, which picks a widget by tag name and calls Blocks
 * again for what lies inside. Style is handed down this recursion, so an inner element starts from
 * the look around it. Anchors is filled on the way, so it is of use only after Build.
 */
using System.Text.RegularExpressions;
using AngleSharp.Dom;

namespace TolvSmph;

/// <summary>Turns the elements of a page into the theme's widgets.</summary>
sealed partial class HtmlLayout(Uri address, Action<Uri> follow)
{
    // Deeper markup is left out, so that no page can exhaust the stack.
    const int DeepestNesting = 24;

    static readonly TextStyle Prose = TextStyle.Body.In(Palette.Text.MixedWith(Palette.Muted, 0.3f)) with { LineSpacing = 1.75f };

    static readonly HashSet<string> Unseen = ["script", "style", "template", "svg", "iframe", "form", "object"];

    static readonly HashSet<string> Inline =
    [
        "a", "b", "br", "code", "em", "i", "img", "kbd", "mark", "s", "small", "span", "strong", "sub", "sup", "time", "u",
    ];

    /// <summary>What each id names, for links within the page.</summary>
    public Dictionary<string, SceneObject> Anchors { get; } = [];

    public SceneObject Build(IElement? body) => new Column(Space.Medium).Holding(body is null ? [] : Blocks(body, Prose, 0));

    [GeneratedRegex(@"[ \t\r\n]+")]
    private static partial Regex Blanks();

    // A line break in the source is no space between Japanese characters.
    [GeneratedRegex(@"(?<=[^\x00-\x7F])[ \t\r]*\n[ \t\r\n]*(?=[^\x00-\x7F])")]
    private static partial Regex SourceBreaks();

    /// <summary>
    /// Breaks between non-ASCII characters have to go first, because Blanks would make spaces of
    /// them: "歌\n  手" becomes "歌手", while "a\n  b" becomes "a b".
    /// </summary>
    static string Flowed(string text) => Blanks().Replace(SourceBreaks().Replace(text, ""), " ");

    static string TextOf(INode node) => Flowed(node.TextContent).Trim();

    static SceneObject Marker(IElement list, int index) => list.LocalName == "ol"
        ? new Box(Palette.Accent, Radii.Pill)
        {
            new Label(TextStyle.Small.Bold.In(Palette.Text), $"{index + 1}") { Alignment = Anchor.Center },
        }.Sized(44)
        : new Box(Palette.Pink, Radii.Pill).Sized(12);

    List<SceneObject> Blocks(IElement parent, TextStyle style, int depth)
    {
        List<SceneObject> blocks = [];
        List<RichLabel.Run> runs = [];
        foreach (var node in parent.ChildNodes)
        {
            // Past DeepestNesting a block element is gathered like an inline one, and Gather then
            // takes only its direct text, which ends the recursion.
            if (node is not IElement element || Inline.Contains(element.LocalName) || depth > DeepestNesting)
                Gather(node, new RichLabel.Run("", style), runs, depth);
            else if (!Unseen.Contains(element.LocalName) && !element.HasAttribute("hidden"))
            {
                // The text gathered so far stands before this element, so its label has to be
                // added first to keep the page's order.
                EndParagraph();
                blocks.Add(Block(element, style, depth + 1));
                // Blocks further in have registered their ids by now. With a duplicate id the
                // inner element therefore wins over its container, and the first of two siblings
                // over the second.
                if (element.Id is { Length: > 0 } id)
                    Anchors.TryAdd(id, blocks[^1]);
            }
        }
        // Text after the last block element has nothing behind it that would end its paragraph.
        EndParagraph();
        return blocks;

        void EndParagraph()
        {
            // Indentation between two block tags arrives as a run of blanks and must not become an
            // empty line. The test also ensures that RichLabel gets at least one run, which it
            // needs.
            if (runs.Any(run => !string.IsNullOrWhiteSpace(run.Text)))
                blocks.Add(new RichLabel(style, [.. runs], follow));
            runs.Clear();
        }
    }

    SceneObject Block(IElement element, TextStyle style, int depth)
    {
        // A tag without a case of its own, such as p or div, becomes a plain column in the
        // inherited style, so its content still appears. List items come straight from their list
        // and not through Blocks, so that case raises the depth itself.
        return element.LocalName switch
        {
            "h1" => Stack(TextStyle.Title).Padded(Space.Tiny, Space.Small, Space.Tiny, 0),
            "h2" => new Row(Space.Small)
            {
                Section.Mark(),
                Stack(TextStyle.Heading).Grow(),
            },
            "h3" or "h4" or "h5" or "h6" or "dt" or "th" => Stack(style.Bold.In(Palette.Text)),
            "header" => Stack(style.In(Palette.Muted)).Padded(Space.Tiny, 0),
            "footer" => Stack(TextStyle.Caption).Padded(Space.Tiny, 0),
            "section" => new Card { Stack(style) }.Padded(Space.Large),
            "aside" or "blockquote" =>
                new Box(Palette.Orange.Faded(0.12f), Radii.Small) { Stack(style) }.Padded(Space.Medium, Space.Small),
            "pre" => new Box(Palette.Ground, Radii.Small)
            {
                new Label(TextStyle.Caption.In(Palette.Cyan), element.TextContent.Trim('\n')) { Wraps = true },
            }.Padded(Space.Medium, Space.Small),
            "hr" => new Box(Palette.Line).High(2),
            "nav" => new Grid(400, Space.Small).Holding(element.QuerySelectorAll("a").Select(LinkButton).OfType<SceneObject>()),
            "ul" or "ol" => new Column(Space.Tiny).Holding(element.Children.Select((item, index) => new Row(Space.Small)
            {
                new SceneObject { Marker(element, index) }.Sized(44, style.LineHeight).PinY(1),
                Block(item, style, depth + 1).Grow(),
            })),
            "tr" => new Row(Space.Medium).Holding(Blocks(element, style, depth).Select(cell => cell.Grow())),
            _ => Stack(style),
        };

        Column Stack(TextStyle inner) => new Column(Space.Small).Holding(Blocks(element, inner, depth));
    }

    /// <summary>
    /// Gives null for an anchor without a usable link, which the "nav" case drops with OfType.
    /// </summary>
    TextButton? LinkButton(IElement anchor) =>
        LinkOf(anchor) is { } link ? new TextButton(TextOf(anchor), () => follow(link)).Padded(Space.Medium, 0) : null;

    /// <summary>
    /// A relative href is resolved against the page's address: on a page at /help/a, "b" leads to
    /// /help/b.
    /// </summary>
    Uri? LinkOf(IElement anchor) => anchor.GetAttribute("href") is { } href ? WebView.Resolve(address, href) : null;

    /// <summary>
    /// The look is a value, so what a tag changes reaches its own content and not its siblings.
    /// Changes add up on the way down: a "b" inside an "a" keeps the link but takes the colour of
    /// bold text.
    /// </summary>
    void Gather(INode node, RichLabel.Run look, List<RichLabel.Run> runs, int depth)
    {
        if (node is IText)
            runs.Add(look with { Text = Flowed(node.TextContent) });
        if (node is not IElement element || Unseen.Contains(element.LocalName))
            return;
        look = element.LocalName switch
        {
            "a" when LinkOf(element) is { } link => look with { Style = look.Style.In(Palette.Pink), Link = link },
            "b" or "strong" or "em" or "mark" => look with { Style = look.Style.Bold.In(Palette.Text) },
            "code" or "kbd" => look with { Style = look.Style.In(Palette.Cyan) },
            _ => look,
        };
        // The newline of a "br" does not pass through Flowed, which would fold it into a space. An
        // image is represented by its alt text.
        if (element.LocalName is "br" or "img")
            runs.Add(look with { Text = element.LocalName == "br" ? "\n" : element.GetAttribute("alt") ?? "" });
        else if (depth > DeepestNesting)
            runs.AddRange(element.ChildNodes.OfType<IText>().Select(text => look with { Text = Flowed(text.Data) }));
        else
            foreach (var child in element.ChildNodes)
                Gather(child, look, runs, depth + 1);
    }
}
