// Checks what a window smoke run left behind: a PNG that is not blank (at least MIN distinct colours) and a run
// report with no unhandled exception. Usage: dotnet run .ci/SmokeCheck.cs -- SHOT.png MIN REPORT.json
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;

// Bad arguments exit with 2, so a caller can tell a wrong command line from a failed check, which
// exits with 1.
if (args.Length != 3 || !int.TryParse(args[1], out var minColours))
{
    Console.Error.WriteLine("usage: SmokeCheck SHOT.png MIN_COLOURS REPORT.json");
    return 2;
}
// Both checks add to this list instead of stopping, so an unreadable picture does not keep the
// report from being checked.
var failures = new List<string>();
try
{
    var colours = DistinctColours(File.ReadAllBytes(args[0]));
    Console.WriteLine($"smoke: {args[0]} has {colours} distinct colours (need {minColours})");
    if (colours < minColours) failures.Add($"{args[0]} looks blank: {colours} distinct colours");
}
catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
{
    failures.Add($"{args[0]}: {e.Message}");
}
try
{
    using var report = JsonDocument.Parse(File.ReadAllText(args[2]));
    var root = report.RootElement;
    var unhandled = root.GetProperty("unhandledExceptions").GetInt32();
    Console.WriteLine($"smoke: {args[2]}: {root.GetProperty("frames").GetInt32()} frames, {root.GetProperty("fps").GetDouble()} fps, {unhandled} unhandled exceptions");
    if (unhandled != 0) failures.Add($"{args[2]} reports {unhandled} unhandled exceptions");
}
catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
{
    failures.Add($"{args[2]}: {e.Message}");
}
foreach (var f in failures) Console.Error.WriteLine("smoke: FAILED: " + f);
return failures.Count == 0 ? 0 : 1;

static int DistinctColours(byte[] png)
{
    // Chunks start after the 8-byte signature, of which the first two bytes are compared.
    if (png.Length < 8 || png[0] != 0x89 || png[1] != (byte)'P') throw new InvalidDataException("not a PNG file");
    int width = 0, height = 0, channels = 0;
    // The compressed stream may be split over several IDAT chunks, so their data is joined before
    // it is inflated.
    var idat = new MemoryStream();
    // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, which is skipped
    // unchecked. A 13-byte IHDR at 8 therefore puts the next chunk at 8 + 12 + 13 = 33.
    for (var at = 8; at + 8 <= png.Length;)
    {
        var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
        var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
        var data = png.AsSpan(at + 8, length);
        if (type == "IHDR")
        {
            width = BinaryPrimitives.ReadInt32BigEndian(data);
            height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
            if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced images are read");
            channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]} is not read") };
        }
        else if (type == "IDAT") idat.Write(data);
        else if (type == "IEND") break;
        at += 12 + length;
    }
    idat.Position = 0;
    using var z = new ZLibStream(idat, CompressionMode.Decompress);
    var stride = width * channels;
    // Each row has one filter byte before its pixels, hence stride + 1. Too little data makes
    // ReadExactly throw an IOException, which the caller records as a failure.
    var raw = new byte[(stride + 1) * height];
    z.ReadExactly(raw);
    // Stays zero for the first row, as the PNG filters expect of the missing row above.
    var previous = new byte[stride];
    var row = new byte[stride];
    var seen = new HashSet<int>();
    for (var y = 0; y < height; y++)
    {
        var filter = raw[y * (stride + 1)];
        for (var x = 0; x < stride; x++)
        {
            var value = raw[y * (stride + 1) + 1 + x];
            // The neighbours are the same channel of the pixel to the left, above and above left;
            // those left of the image count as 0.
            int a = x >= channels ? row[x - channels] : 0, b = previous[x], c = x >= channels ? previous[x - channels] : 0;
            // The cast keeps the low 8 bits, as PNG filtering requires: 200 + 100 gives 44.
            row[x] = (byte)(filter switch
            {
                0 => value,
                1 => value + a,
                2 => value + b,
                3 => value + (a + b) / 2,
                4 => value + Paeth(a, b, c),
                _ => throw new InvalidDataException($"row filter {filter} is unknown"),
            });
        }
        // Red, green and blue are packed into one int; alpha is left out, so pixels differing in
        // alpha alone count as one colour.
        for (var x = 0; x < width; x++) seen.Add(row[x * channels] << 16 | row[x * channels + 1] << 8 | row[x * channels + 2]);
        (previous, row) = (row, previous);
    }
    return seen.Count;
}

// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20, 12 the
// estimate is 18, the distances are 8, 2 and 6, and the result is 20.
static int Paeth(int a, int b, int c)
{
    var p = a + b - c;
    int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
    return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
}
