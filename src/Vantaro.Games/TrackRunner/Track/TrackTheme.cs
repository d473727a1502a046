namespace Vantaro.Games.TrackRunner.Track;

/// <summary>The look of the track in one difficulty. The blocks are drawn pale, and tinted with these.</summary>
/// <param name="Prop">What grows on the blocks that float alongside.</param>
internal sealed record TrackTheme(Color Blocks, Color Glow, Sprite Prop)
{
    public static readonly TrackTheme[] All =
    [
        new(Color.Hex(0x6CC4FF), Palette.Pink, "track-runner/prop-carrot"),
        new(Color.Hex(0x45DCCB), Palette.Yellow, "track-runner/prop-mushrooms"),
        new(Color.Hex(0xE6CCFF), Palette.Teal, "track-runner/prop-crystals"),
        new(Color.Hex(0xA3B8FF), Palette.Orange, "track-runner/prop-dish"),
        new(Color.Hex(0x7CE08F), Palette.Pink, "track-runner/prop-carrot"),
        new(Color.Hex(0xFFA6D5), Palette.Blue, "track-runner/prop-mushrooms"),
        new(Color.Hex(0xA8E6FF), Palette.Violet, "track-runner/prop-crystals"),
        new(Color.Hex(0xFFE2A8), Palette.Teal, "track-runner/prop-dish"),
    ];
}
