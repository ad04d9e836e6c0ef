/*
 * Opening the menu shows the engine's current level; the buttons then move targetLevel through
 * SetLevel, which redraws and stores it, while Quality.Level stays as it was until OnDisable
 * copies the target over.
 */
namespace Kelto;

/// <summary>Steps through the quality levels and saves the choice, which takes effect when the menu closes.</summary>
public class QualitySettingsMenu : Component
{
    public const string settingLevelPref = "QualitySettingsLevel";

    public required UiText levelName;
    public required UiRect fillProgress;
    public required PointerClickHandler increaseLevel, decreaseLevel;

    /// <summary>The highest level.</summary>
    private readonly int levelCount = Quality.Names.Count - 1;

    public int targetLevel { get; private set; }

    public void SetLevel(int level)
    {
        targetLevel = level;
        // The bar grows by its far anchor: with four levels levelCount is 3, so level 1 fills a
        // third and level 3 the full width.
        fillProgress.AnchorMax = new((float)level / levelCount, 1);
        levelName.Text = GetLevelName(level);
        Prefs.SetInt(settingLevelPref, level);
    }

    public void IncreaseLevel(PointerEvent data) => SetLevel(Math.Min(targetLevel + 1, levelCount));

    public void DecreseLevel(PointerEvent data) => SetLevel(Math.Max(targetLevel - 1, 0));

    protected virtual string GetLevelName(int level) => Quality.Names[level];

    protected override void OnCreate()
    {
        // Has to run before OnEnable, which reads Quality.Level back; with nothing saved the
        // present level stays.
        Quality.Level = Prefs.GetInt(settingLevelPref, Quality.Level);
        increaseLevel.OnClick(IncreaseLevel);
        decreaseLevel.OnClick(DecreseLevel);
    }

    protected override void OnEnable() => SetLevel(Quality.Level);

    protected override void OnDisable() => Quality.Level = targetLevel;
}
