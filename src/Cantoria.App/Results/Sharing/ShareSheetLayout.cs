/*
 * Builds the widgets of the share sheet and stores those that ShareSheet changes later in its
 * fields, so Build has to run before anything is shared.
 */
using TolvSmph.OnlineKaraoke;

namespace TolvSmph;

static class ShareSheetLayout
{
    /// <summary>
    /// The two components sit on the outer object and only the inner Sheet starts inactive, so
    /// hiding the sheet does not deactivate them. The sheet itself and the close button are both
    /// given share.Close, which also disposes the picture; another way to close should call it too.
    /// </summary>
    public static SceneObject Build(ShareSheet share, ShareMenuManager menu) => new SceneObject(nameof(ShareSheet))
    {
        share,
        menu,
        (share.sheet = new Sheet(new Column(Space.Medium)
        {
            (share.title = new Label(TextStyle.Heading) { Alignment = Anchor.Center }),
            (share.preview = new Image().High(500)),
            new Box(Palette.Ground, Radii.Card)
            {
                (share.text = new Label(TextStyle.Caption.In(Palette.Text)) { Wraps = true, MaxLines = 14 }),
            }.Padded(Space.Medium, Space.Small),
            (share.outcome = new Label(TextStyle.Small) { Alignment = Anchor.Center, Overflow = TextOverflow.Shrink }.High(68)),
            (share.pictureButtons = new Row(Space.Medium)
            {
                new TextButton("画像をコピー", share.CopyPicture, icon: MaterialIconKind.ImageMultiple).Grow(),
                new TextButton("画像を保存", share.SavePicture, ButtonLook.Primary, MaterialIconKind.Download).Grow(),
            }),
            new Row(Space.Medium)
            {
                new TextButton("テキストをコピー", share.CopyText, icon: MaterialIconKind.ContentCopy).Grow(),
                new TextButton("閉じる", share.Close) { Shortcut = Key.Escape }.Grow(),
            },
        }, share.Close, width: 1000).Inactive()),
    }.Tagged(IShareMenu.Tag);
}
