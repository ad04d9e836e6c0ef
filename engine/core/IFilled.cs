namespace Lanterns.Engine;

/// <summary>A bar or ring that is filled from 0 to 1.</summary>
public interface IFilled
{
    float Fill { get; set; }
}
