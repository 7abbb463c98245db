using System.Numerics;
using Quillet.Shell;

namespace Quillet.Tests.Shell;

/// <summary>A popup with switchable answers, named so the registry can find it by a popup's name.</summary>
internal sealed class TestPopup(string name, bool hideGame) : Popup(name, new Vector2(600, 400))
{
    public bool Opens { get; set; } = true;

    public bool Closes { get; set; } = true;

    public List<string> Calls { get; } = [];

    /// <summary>What the popup's own close button does.</summary>
    public void PressClose() => Close();

    public override bool HideGameOnShow() => hideGame;

    public override bool CanOpen() => Opens;

    public override bool CanClose() => Closes;

    public override void OnPopupBeginShow() => Calls.Add("BeginShow");

    public override void OnPopupShown() => Calls.Add("Shown");

    public override void OnPopupBeginHide() => Calls.Add("BeginHide");

    public override void OnPopupHidden() => Calls.Add("Hidden");
}
