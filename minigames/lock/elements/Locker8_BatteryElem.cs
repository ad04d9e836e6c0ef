namespace nLocker8;

/// <summary>A piece of the battery.</summary>
public sealed class Locker8_BatteryElem : Locker8_ElemBase;
