using Quillet.Engine;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>The special offer tile of the home screen; shown while an offer runs.</summary>
public sealed class SpecialOfferButton : HomeFeatureButton
{
    /// <summary>A special offer tile.</summary>
    public SpecialOfferButton() : base(nameof(SpecialOfferButton), "Sprites/UI/Shop", "home.specialoffer.button", Color.FromHex("#E0605A"))
    {
    }
}
