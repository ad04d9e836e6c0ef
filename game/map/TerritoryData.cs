namespace SelectLevelMenu;

/// <summary>The looks of all the territories.</summary>
public sealed class TerritoryData : Component
{
    public required List<TerritoryStruct> territories;

    public TerritoryStruct? Find(int number) => territories.Find(territory => territory.Number == number);
}
