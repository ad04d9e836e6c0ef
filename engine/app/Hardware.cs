/*
 * Reads memory from the runtime and the other figures from Linux's system files, afresh at each
 * access.
 */
using System.Globalization;

namespace Lanterns.Engine;

/// <summary>Figures about the machine. Each is 0 where the system does not tell.</summary>
public static class Hardware
{
    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static int ProcessorMegahertz => (int)FirstNumber("/proc/cpuinfo", "cpu MHz");

    public static int GraphicsMegabytes => (int)(FirstNumber("/sys/class/drm/card0/device/mem_info_vram_total", "") / (1 << 20));

    private static double FirstNumber(string file, string label)
    {
        string? line = File.Exists(file) ? File.ReadLines(file).FirstOrDefault(text => text.StartsWith(label, StringComparison.Ordinal)) : null;
        // Parses what follows the last colon, or the whole line without one: "cpu MHz : 2400.5"
        // gives 2400.5, while a null line fails to parse and gives 0.
        return double.TryParse(line?.Split(':')[^1], CultureInfo.InvariantCulture, out double number) ? number : 0;
    }
}
