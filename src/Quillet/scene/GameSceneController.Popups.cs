using Quillet.Shell;

namespace Quillet.Scene;

public sealed partial class GameSceneController
{
    /// <summary>The results screen.</summary>
    public ResultsUI? ResultsUI { get; set; }

    /// <summary>Takes the level screen away while a popup covers it.</summary>
    public void HideGame() => Active = false;

    /// <summary>Brings the level screen back: the results screen and any open popup go away.</summary>
    public void ShowGame()
    {
        ResultsUI?.Hide();
        PopupManager.InstanceOrNull?.HideAllPopups(null);
        Active = true;
    }
}
