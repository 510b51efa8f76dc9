namespace TolvSmph;

/// <summary>A sort button with the icons of its three states.</summary>
public sealed record SortButtonAsset(TextButton Button, Sprite SpriteOff, Sprite SpriteInc, Sprite SpriteDec);
