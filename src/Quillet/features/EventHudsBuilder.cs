using System.Numerics;
using Quillet.Engine;
using Quillet.Scene;

namespace Quillet.Features;

/// <summary>
/// Puts the three weekly event counters with the board, so they leave the screen with it, centred
/// between the top bar and the board (only one event runs at a time, so they share the spot);
/// hands them to the controller and makes them the landing points of the currency flights.
/// </summary>
public static class EventHudsBuilder
{
    /// <summary>Where a counter sits: under the top bar, above the board lowered by its offset.</summary>
    public static readonly Vector2 Position = new(0f, 3.74f);

    /// <summary>Builds the counters under <paramref name="parent"/>, hidden until a level shows them.</summary>
    public static void Build(GameSceneController controller, Node parent)
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(parent);
        var candy = parent.AddChild(new CandyHud { LocalPosition = Position, Active = false });
        var flower = parent.AddChild(new FlowerHud { LocalPosition = Position, Active = false });
        var gem = parent.AddChild(new GemHud { LocalPosition = Position, Active = false });
        controller.CandyHud = candy;
        controller.FlowerHud = flower;
        controller.gemHud = gem;

        if ((parent.Context ?? GameContext.Current)?.Find<Quillet.Scene.TweenManager>() is { } flights)
        {
            flights.CandyTarget ??= candy.icon;
            flights.FlowerTarget ??= flower.icon;
            flights.GemTarget ??= gem.icon;
        }
    }
}
