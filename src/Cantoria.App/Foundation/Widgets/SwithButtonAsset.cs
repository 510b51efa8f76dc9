namespace TolvSmph;

/// <summary>A button with the icons of its two states.</summary>
public sealed record SwithButtonAsset(TextButton Button, Sprite SpriteOn, Sprite SpriteOff);
