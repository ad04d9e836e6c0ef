namespace nLocker8;

/// <summary>A digit of the legend or of the code.</summary>
public sealed class Locker8_InfoDigit : Locker8_ElemBase
{
    public const int NumberOrder = 6;

    /// <summary>Whether it has been entered.</summary>
    public bool isUsed;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var number in Owner.Tree().Where(part => part.Name == "Number"))
        {
            number.Require<Renderer>().SortingOrder = NumberOrder;
        }
    }
}
