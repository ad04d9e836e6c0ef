namespace nLocker8;

/// <summary>Marks an entry of the strip. Its object also carries the entry's <see cref="Locker8_Symbol"/>.</summary>
public sealed class Locker8_ScrollerItem : Component;
