using Quillet.Engine;
using Quillet.Level;

namespace Quillet.Ui;

/// <summary>The kinds of per-level gradient material.</summary>
public enum MaterialRefTypes
{
    /// <summary>Revealed cells, the wheel's selection and the swipe line.</summary>
    HorizontalGradientLevelSet = 0,

    /// <summary>The results screen's level-set progress bar.</summary>
    SliderGradientLevelSet = 1,

    /// <summary>The background change effect.</summary>
    BgTransitionGradientLevelSet = 2,
}

/// <summary>
/// The level-set gradient materials shared by the board, the wheel, the results bar and the
/// background change, renewed at every level start.
/// </summary>
public sealed class MaterialReferences : Node
{
    private readonly Dictionary<MaterialRefTypes, GradientMaterial> _materialInstances = [];

    /// <summary>A material table with the look of a default level set.</summary>
    public MaterialReferences()
        : base(nameof(MaterialReferences))
    {
        Init(new LevelSetData());
    }

    /// <summary>The table of the game current on this thread.</summary>
    public static MaterialReferences? Instance => GameContext.Current?.Find<MaterialReferences>();

    /// <summary>The level set whose colours are in use.</summary>
    public LevelSetData? LevelSet { get; private set; }

    /// <inheritdoc />
    protected override void Awake() => Context?.Set(this);

    /// <summary>Builds fresh materials from a level set, honouring the high-contrast and colour-blind preferences.</summary>
    public void Init(LevelSetData levelSetData)
    {
        ArgumentNullException.ThrowIfNull(levelSetData);
        LevelSet = levelSetData;
        _materialInstances.Clear();

        var horizontal = new GradientMaterial(levelSetData.gradientLeftColor.ToColor(), levelSetData.gradientRightColor.ToColor());
        if (ContrastMode.IsOn(Context))
        {
            float g = levelSetData.isDarkTheme ? 0.9f : 0.1f;
            horizontal.LeftColor = new Color(g, g, g, 1f);
            horizontal.RightColor = new Color(g, g, g, 1f);
        }
        if (AccessibilityOptions.ColorBlind(Context))
        {
            // Found cells, the wheel's selection and the swipe line in the safe palette's one colour.
            horizontal.LeftColor = ColorBlindPalette.Found;
            horizontal.RightColor = ColorBlindPalette.Found;
        }
        _materialInstances[MaterialRefTypes.HorizontalGradientLevelSet] = horizontal;
        _materialInstances[MaterialRefTypes.SliderGradientLevelSet] =
            new GradientMaterial(levelSetData.gradientLeftColor.ToColor(), levelSetData.gradientRightColor.ToColor());
        _materialInstances[MaterialRefTypes.BgTransitionGradientLevelSet] =
            new GradientMaterial(levelSetData.bgTransitionInsideColor.ToColor(), levelSetData.bgTransitionOutsideColor.ToColor());
    }

    /// <summary>The current copy of a material.</summary>
    public GradientMaterial GetMaterial(MaterialRefTypes type) => _materialInstances[type];

    /// <summary>The current material of a type, or a default one when no table exists.</summary>
    internal static GradientMaterial Current(MaterialRefTypes type) =>
        Instance?.GetMaterial(type) ?? new MaterialReferences().GetMaterial(type);
}
