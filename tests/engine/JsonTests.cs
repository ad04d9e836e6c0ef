using System.Text;
using Kelto;
using Lanterns.Platform;

namespace Lanterns.Tests.Engine;

public class JsonTests
{
    [Fact]
    public void ARecordIsMeasuredAsTheWriterWritesIt() => Sandbox.Bare(_ =>
    {
        // Escaped by the writer: controls, quotes, separators, marks, unassigned and private characters, everything past
        // the first plane, and half a surrogate pair, which it writes as U+FFFD. Kept as they are: the rest.
        string[] texts =
        [
            "", "plain <&>'+", "é中文", "🏮", "\n\r\t\b\f\u0001\u001f\u007f", "\"\\/", "\u2028\u2029\u00ad\ufeff\uffff\ue000\u0378\ufffd",
            "\ud800x", "x\udc00", "\udc00\ud800", new string('a', 1023) + "🏮" + new string('\u0001', 3000) + "é",
        ];
        object?[] values =
        [
            .. texts,
            null, true, long.MinValue, int.MaxValue, -1,
            texts.ToList(),
            new Dictionary<string, float> { ["x"] = 0.1f, ["🏮"] = -3e38f, ["y"] = 1e-45f },
            new Dictionary<string, long> { ["\n"] = long.MaxValue },
            new Dictionary<string, int>(),
            new NotificationPlugin.Entry { id = -5, title = "\ud83c", message = null },
            new List<NotificationPlugin.Entry> { new(), new() { appVersion = "1.0" } },
            new NativeNotifications.Builder(7, "T", "🏮").OpenUrl("https://example.com/?a=<b>&c"),
        ];

        foreach (var value in values)
        {
            Assert.Equal(Encoding.UTF8.GetByteCount(Json.Write(value)), Json.SizeOf(value));
        }
    });
}
