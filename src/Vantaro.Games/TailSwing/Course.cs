namespace Vantaro.Games.TailSwing;

/// <summary>The heights of the jungle, and its collision layers. The camera only moves sideways, at height 0.</summary>
public static class Course
{
    public const string GroundTag = "Tail/Ground";

    /// <summary>The underside of the bough that the vine sticks to, low enough to show below the HUD.</summary>
    public const float RoofY = 2.55f;

    /// <summary>Where Tuska starts and comes back. No piece may put anything solid near this height.</summary>
    public const float StartY = -0.1f;

    public const float GroundY = -2.65f;
    public const float RiverY = -3.35f;

    public static readonly Layer Sticky = Layer.Named("Tail/Sticky");
    public static readonly Layer Solids = Layer.Named("Tail/Solids");

    /// <summary>Tuska's layer in play.</summary>
    public static readonly Layer Default = Layer.Named("Tail/Default");

    /// <summary>Her layer during a speed card, which meets triggers but nothing solid.</summary>
    public static readonly Layer Immune = Layer.Named("Tail/Immune");
}
