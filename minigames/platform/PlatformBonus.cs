using Dravik;

namespace nPlatform;

/// <summary>The platform game's coin.</summary>
public sealed class PlatformBonus : BaseBonus;
