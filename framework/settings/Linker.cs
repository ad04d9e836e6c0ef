// Concrete names for the framework's classes, by which an app's scenes and assets may refer to them.
namespace Kelto.Linker;

/// <summary>
/// KeltoSettings.Init reads EditorSettings into this type, which adds nothing of its own.
/// </summary>
public sealed class EditorKeltoSettingsData : Kelto.EditorKeltoSettingsData;

public sealed class ProjectSettingsContainer : KeltoSettingsData;

/// <summary>
/// The base carries its namespace because the bare name would mean this class itself and form a
/// circular base.
/// </summary>
public sealed class Alignment : Kelto.Alignment;

public sealed class CanvasBlocker : Kelto.CanvasBlocker;

public sealed class DialoguePanel : Kelto.DialoguePanel;

public sealed class LanguageTextKey : Localization.LanguageTextKey;

public sealed class PausePanel : Kelto.PausePanel;

public sealed class PointerClickHandler : Kelto.PointerClickHandler;

public sealed class QuitMenu : Kelto.QuitMenu;

public sealed class ServiceFade : Kelto.ServiceFade;

public sealed class ServiceMessage : Kelto.ServiceMessage;

/// <summary>
/// Built on the framework's dialogue panel; the bare name would pick the sealed DialoguePanel
/// above, which cannot be inherited.
/// </summary>
public sealed class SettingsPanel : Kelto.DialoguePanel;

public sealed class SlidingPanel : Localization.SlidingPanel;

public sealed class SmartAspectRatio : Kelto.SmartAspectRatio;

public sealed class WarningPanel : Kelto.WarningPanel;
