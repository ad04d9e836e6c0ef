/*
 * Sets out the digits and pictures in two rows and decides which picture stands for which digit.
 * OnStart spaces the rows, Build shows them with the pictures in random places, and
 * BuildDependencies then draws the lines. The result is left in each picture's targetGameNumber,
 * which the controller copies to the strip.
 */
using Dravik;
using Lanterns.Game;

namespace nLocker8;

/// <summary>The legend: ten digits, each joined by a line to one of ten pictures, paired anew in each run.</summary>
public sealed class Locker8_InfoTable : Component
{
    private const float AppearInterval = 0.05f;
    private const float DotSpacing = 0.2f;

    public static Locker8_InfoTable instance = null!;

    public List<SceneObject> list_SymbolPoses = [];
    public List<Locker8_InfoDigit> list_InfoDigit = [];
    public List<Locker8_Symbol> list_Symbols = [];
    public float stepBetweenDigits = 1;

    public IEnumerator Build()
    {
        yield return ShowOneByOne(list_InfoDigit);
        // The list itself is reordered, so picture i goes to place i and the pictures then appear
        // in the order of their places.
        list_Symbols = list_Symbols.Shuffle();
        foreach (var (symbol, place) in list_Symbols.Zip(list_SymbolPoses))
        {
            symbol.Owner.WorldPosition = place.WorldPosition;
        }

        yield return ShowOneByOne(list_Symbols);
    }

    /// <summary>Pairs the pictures with the digits. Afterwards the two lists are in step.</summary>
    public IEnumerator BuildDependencies()
    {
        // Only the list is shuffled; the digits stay where they stand. If it then starts 7, 2 and
        // the pictures 4, 1, picture 4 gets 7 and picture 1 gets 2.
        list_InfoDigit = list_InfoDigit.Shuffle();
        foreach (var (symbol, digit) in list_Symbols.Zip(list_InfoDigit))
        {
            symbol.targetGameNumber = digit.curNumber;
            TwoPointLine.SetLine(symbol.LinePoint!, digit.LinePoint!, DotSpacing, symbol.lineColor);
        }

        yield return null;
    }

    internal static IEnumerator ShowOneByOne(IEnumerable<Locker8_ElemBase> elements)
    {
        foreach (var element in elements)
        {
            element.SetShowHide(true);
            yield return Wait.Seconds(AppearInterval);
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        list_SymbolPoses = [.. Owner.Tree().Where(part => part.Name.Contains("Pos ("))];
        list_InfoDigit = Owner.GetAllInChildren<Locker8_InfoDigit>();
        list_Symbols = Owner.GetAllInChildren<Locker8_Symbol>();
    }

    protected override void OnStart()
    {
        list_InfoDigit.Sort((a, b) => a.curNumber.CompareTo(b.curNumber));
        LineUp([.. list_InfoDigit.Select(digit => digit.Owner)]);
        LineUp(list_SymbolPoses);
    }

    private void LineUp(List<SceneObject> row)
    {
        for (int i = 1; i < row.Count; i++)
        {
            // Measured from the first element: with that at X = -4 and a step of 1, the one at i =
            // 3 goes to -1.
            row[i].WorldPosition = new(row[0].WorldPosition.X + stepBetweenDigits * i, row[i].WorldPosition.Y, 0);
        }
    }
}
