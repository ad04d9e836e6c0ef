// Concrete names for the framework's classes, by which an app's scenes and assets may refer to them.
namespace Kelto.Linker;

public sealed class EditorKeltoSettingsData : Kelto.EditorKeltoSettingsData;

public sealed class ProjectSettingsContainer : KeltoSettingsData;
