/*
 * Provides two templates under the TwoPointLine path: a line object with two empty end points and
 * its component, and one small dot picture with a fixed sorting order.
 */
using Dravik;

namespace Lanterns.Content.SideView;

/// <summary>The templates that <see cref="TwoPointLine"/> draws with.</summary>
internal static class DottedLine
{
    private const float DotSize = 0.09f;
    private const int Order = 50;

    [TemplateRecipe("TwoPointLine/TwoPointLine")]
    private static SceneObject Line() => Group("TwoPointLine", new("FirstPoint"), new("SecondPoint")).With(new TwoPointLine());

    [TemplateRecipe("TwoPointLine/Dot")]
    private static SceneObject Dot() => Picture("effects/dot", order: Order, scale: DotSize);
}
