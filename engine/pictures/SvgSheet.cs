/*
 * Finds pictures in SVG files and cuts each out into a document of its own. Open parses a file and
 * keeps it with the shared palette; FindSprite picks a top-level element or the whole file, and
 * CreateSprite wraps it in a Sprite. Extract builds the SVG text only when SvgPicture asks for it,
 * possibly on another thread, so the parsed tree and the id tables must stay unchanged after
 * construction.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Lanterns.Engine;

/// <summary>An SVG file under resources/Art: one picture, or a sheet whose top-level groups are pictures.</summary>
internal sealed partial class SvgSheet
{
    private const string Folder = "Art/";
    private const string PaletteName = "palette";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly Dictionary<string, SvgSheet?> Opened = [];

    private readonly XElement root;
    private readonly SvgSheet? palette;

    // Kept apart, so that a picture called "glow" can be filled with the gradient of that name.
    private readonly Dictionary<string, XElement> shapes = [], paints = [];

    private SvgSheet(XElement root, SvgSheet? palette)
    {
        (this.root, this.palette) = (root, palette);
        foreach (var id in root.Descendants().Attributes("id"))
        {
            // A picture's id wins over that of a detail inside another picture.
            var byId = id.Parent!.Name.LocalName is "linearGradient" or "radialGradient" or "pattern" or "clipPath" or "mask" or "filter" ? paints : shapes;
            // Among details the first holder of an id stays; a child of the root replaces any
            // earlier holder, even another such child.
            if (!byId.TryAdd(id.Value, id.Parent) && id.Parent.Parent == root)
            {
                byId[id.Value] = id.Parent;
            }
        }
    }

    public IEnumerable<string> PictureIds => root.Elements(Svg + "g").Attributes("id").Select(id => id.Value);

    public static SvgSheet? Open(string path)
    {
        // A null is kept too, so a missing or broken file is not read or logged again.
        if (!Opened.TryGetValue(path, out var sheet))
        {
            Opened[path] = sheet = Read(path);
        }

        return sheet;
    }

    public static Sprite? FindSprite(string path)
    {
        int slash = path.LastIndexOf('/');
        // For "ui/icons/star" the sheet is "ui/icons" and the id "star". If no child of the root
        // has that id, the whole path is tried as a file.
        if (slash > 0 && Open(path[..slash]) is { } sheet && sheet.shapes.GetValueOrDefault(path[(slash + 1)..]) is { } group && group.Parent == sheet.root)
        {
            return sheet.CreateSprite(path, group, Box(group.Attribute("data-box")));
        }

        return Open(path) is { } file && Box(file.root.Attribute("viewBox")) is { } viewBox ? file.CreateSprite(path, file.root, viewBox) : null;
    }

    private static SvgSheet? Read(string path)
    {
        try
        {
            // The palette gets none itself: Opened has no entry for it until Read returns, so
            // opening it here would recurse without end.
            return Resources.ReadText(Folder + path) is { } text ? new(XElement.Parse(text), path == PaletteName ? null : Open(PaletteName)) : null;
        }
        catch (XmlException exception)
        {
            Log.Error($"The picture file \"{Log.OneLine(path)}\" is broken: {Log.MessageOf(exception)}");
            return null;
        }
    }

    private Sprite CreateSprite(string path, XElement element, Rect? svgBox)
    {
        // A whole file has its pivot at the centre of its viewBox, which FindSprite has checked; a
        // group has it at its own origin.
        var pivot = element == root ? svgBox!.Value.Center : default;
        var picture = new SvgPicture(path, () => Extract(element, pivot));
        // A given box spares the wait for the parser that Measure needs. Its y is flipped, since
        // SVG counts downwards and Bounds upwards.
        Func<Rect> measure = svgBox is { } box ? () => new(box.X - pivot.X, pivot.Y - box.Top, box.Width, box.Height) : picture.Measure;
        return new(path, measure, picture.Paint)
        {
            Border = Numbers(element.Attribute("data-slice")) is { Length: 4 } border ? new(border) : default,
            MaxScale = Numbers(element.Attribute("data-max-scale")) is [var scale] ? scale : float.MaxValue,
        };
    }

    /// <summary>A document of one picture and only the definitions it needs, with the pivot in the middle of the page.</summary>
    private string Extract(XElement element, Vector2 pivot)
    {
        var body = new XElement(Svg + "g", element == root ? root.Elements() : [element]);
        if (element != root)
        {
            // The new parent holds a clone, so the sheet keeps these attributes. With its id left
            // in, a picture "glow" would count as present below, and the gradient it names by
            // url(#glow) would not be copied.
            body.Elements().Attributes().Where(attribute => attribute.Name == "transform" || attribute.Name == "id").Remove();
        }

        // A pivot of (50, 20) gives translate(8142 8172); SvgPicture takes the half page of 8192
        // off again.
        var origin = new Vector2(SvgPicture.PageSize / 2) - pivot;
        body.SetAttributeValue("transform", string.Create(CultureInfo.InvariantCulture, $"translate({origin.X} {origin.Y})"));

        var definitions = new XElement(Svg + "defs");
        AddReferenced(body, definitions, [.. body.Descendants().Attributes("id").Select(id => id.Value)]);

        var inherited = root.Attributes().Where(attribute => attribute.Name.LocalName is not ("viewBox" or "width" or "height"));
        var size = new[] { new XAttribute("width", SvgPicture.PageSize), new XAttribute("height", SvgPicture.PageSize) };
        return new XElement(Svg + "svg", inherited, size, definitions, body).ToString(SaveOptions.DisableFormatting);
    }

    private void AddReferenced(XElement user, XElement definitions, HashSet<string> present)
    {
        foreach (var attribute in user.DescendantsAndSelf().Attributes())
        {
            bool isLink = attribute.Name.LocalName == "href";
            foreach (Match match in Reference().Matches(isLink ? $"url({attribute.Value})" : attribute.Value))
            {
                string id = match.Groups[1].Value;
                // Adding the id before the recursion copies a definition once and ends circular
                // references.
                if (!present.Add(id))
                {
                    continue;
                }

                // Only links look among shapes, and the palette lends only its paints.
                // SvgPicture.Record catches the exception, logs it and leaves the picture empty.
                var target = (isLink ? shapes.GetValueOrDefault(id) : null) ?? paints.GetValueOrDefault(id) ?? palette?.paints.GetValueOrDefault(id)
                    ?? throw new XmlException($"Nothing has the id \"{id}\".");
                var copy = new XElement(target);
                if (target.Parent == root && target.Name == Svg + "g")
                {
                    copy.Attribute("transform")?.Remove();
                }

                definitions.Add(copy);
                AddReferenced(copy, definitions, present);
            }
        }
    }

    private static Rect? Box(XAttribute? attribute) =>
        Numbers(attribute) is [var x, var y, > 0 and var width, > 0 and var height] ? new(x, y, width, height) : null;

    /// <summary>
    /// A word that is not a number becomes 0, so for "0 0 24px 24" Box sees no width and returns
    /// null.
    /// </summary>
    private static float[]? Numbers(XAttribute? attribute) => attribute?.Value
        .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
        .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out float number) ? number : 0)
        .ToArray();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Reference();
}
