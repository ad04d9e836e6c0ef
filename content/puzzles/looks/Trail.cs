using nLocker8;

namespace Lanterns.Content.Puzzles;

/// <summary>The four stops on the way from a digit of the lock's code to the picture that enters it.</summary>
internal sealed record Trail(Locker8_InfoDigit CodeDigit, Locker8_InfoDigit LegendDigit, Locker8_Symbol Picture, Locker8_Symbol BeltPicture)
{
    /// <summary>Whether the picture is on the part of the belt that faces the child.</summary>
    public bool IsOnShow => BeltPicture.Owner.Require<BeltLook>().FacesFront;

    public static Trail From(Locker8_InfoDigit codeDigit)
    {
        int number = codeDigit.curNumber;
        return new(
            codeDigit,
            Locker8_InfoTable.instance.list_InfoDigit.First(digit => digit.curNumber == number),
            Locker8_InfoTable.instance.list_Symbols.First(symbol => symbol.targetGameNumber == number),
            Locker8_Scroller.instance.list_Symbols.First(symbol => symbol.targetGameNumber == number));
    }

    /// <summary>A point of the line, from the digit at 0 to the picture at 1.</summary>
    public Vector3 Along(float share) => Vector3.Lerp(LegendDigit.LinePoint!.WorldPosition, Picture.LinePoint!.WorldPosition, MathUtil.SmoothStep(0, 1, share));
}
