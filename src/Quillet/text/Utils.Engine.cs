using Quillet.Engine;

namespace Quillet.Text;

public static partial class Utils
{
    /// <summary>
    /// Raises the draw order of a subtree by <paramref name="amount"/> (lowers it when negative), so
    /// it draws above its neighbours; callers undo it with the negative amount. Draw order here is
    /// relative to the parent, so changing the subtree's root moves every sprite and label under it.
    /// </summary>
    public static void IncreaseSortings(Node transform, int amount)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.SortingOrder += amount;
    }

    /// <summary>Puts the text on the device clipboard.</summary>
    public static void CopyToClipboard(string str) => GameContext.Current?.System.SetClipboard(str ?? "");
}
