/*
 * Marks a song's place with one of four pictures above its rank number: a crown in its own colour
 * for ranks 1 to 3, a note for the others. UpdateContent sets all four each time, so a cell that
 * is given another song keeps no crown from the last.
 */
namespace TolvSmph;

/// <summary>The row of a ranked song. The first three wear crowns.</summary>
public sealed class RankingItemCell : SongItemCell<RankingItemData>
{
    readonly Image image1 = Crown(Palette.Gold), image2 = Crown(Palette.Text), image3 = Crown(Palette.Orange);
    readonly Image imageOther = new Image(MaterialIconKind.MusicNote, Palette.Line).Sized(40);
    readonly Label rankLabel =
        new(TextStyle.Caption.Bold.In(Palette.Text)) { Alignment = Anchor.Center, Overflow = TextOverflow.Shrink };

    public RankingItemCell() =>
        row.Leading.Add(new Column { image1, image2, image3, imageOther, rankLabel }.Wide(112).PinY(0.5f));

    public override void UpdateContent(RankingItemData itemData)
    {
        base.UpdateContent(itemData);
        image1.SetActive(itemData.rank == 1);
        image2.SetActive(itemData.rank == 2);
        image3.SetActive(itemData.rank == 3);
        // Rank 0 also gets the note, so exactly one picture shows for any value.
        imageOther.SetActive(itemData.rank is 0 or > 3);
        rankLabel.Text = $"{itemData.rank} 位";
    }

    static Image Crown(SKColor metal) => new Image(MaterialIconKind.Crown, metal).Sized(56);
}
