/*
 * Checks the arguments, then loads the PNG frames one at a time and passes their RGB bytes to a
 * GifWriter, halved if asked. The first frame sets the size for the rest. The exit code is 0 on
 * success, 1 when a file cannot be read or written and 2 for wrong arguments.
 */
using Zentorique.GifMaker;

// Joins PNG screenshots (the game's script mode writes them) into a looping GIF:
//   Zentorique.GifMaker OUT.gif HUNDREDTHS [--half] FRAME.png ...
if (args.Length < 3 || !int.TryParse(args[1], out int hundredths) || hundredths <= 0)
{
    Console.Error.WriteLine("usage: Zentorique.GifMaker OUT.gif HUNDREDTHS_PER_FRAME [--half] FRAME.png ...");
    return 2;
}
bool half = args[2] == "--half";
var frames = args.Skip(half ? 3 : 2).ToArray();
if (frames.Length == 0)
{
    Console.Error.WriteLine("No frames given.");
    return 2;
}

try
{
    // Loaded before the output is created, so an unreadable first frame leaves an existing GIF
    // untouched.
    var first = PngImage.Load(frames[0]);
    int width = half ? first.Width / 2 : first.Width, height = half ? first.Height / 2 : first.Height;
    using var file = File.Create(args[0]);
    // This inner block disposes the writer, which adds the closing byte and flushes, before the
    // file's length is reported below.
    using (var gif = new GifWriter(file, width, height))
    {
        foreach (var path in frames)
        {
            var image = PngImage.Load(path);
            if (image.Width != first.Width || image.Height != first.Height)
                throw new InvalidDataException($"{path} is {image.Width} x {image.Height}, the first frame {first.Width} x {first.Height}.");
            gif.AddFrame(half ? Halved(image.Rgb(), image.Width, image.Height) : image.Rgb(), hundredths);
        }
    }
    Console.WriteLine($"{args[0]}: {frames.Length} frames, {width} x {height}, {new FileInfo(args[0]).Length} bytes");
    return 0;
}
catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

// Each pixel the mean of a 2 x 2 block, so thin edges stay smooth.
static byte[] Halved(byte[] rgb, int width, int height)
{
    // An odd last column or row is dropped: 801 pixels become 400.
    int w = width / 2, h = height / 2;
    var half = new byte[w * h * 3];
    for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            for (int c = 0; c < 3; c++)
            {
                int a = ((2 * y) * width + 2 * x) * 3 + c, b = a + width * 3;
                // Adding 2 rounds to nearest: 1, 1, 1 and 0 give 5 / 4 = 1 instead of 0.
                half[(y * w + x) * 3 + c] = (byte)((rgb[a] + rgb[a + 3] + rgb[b] + rgb[b + 3] + 2) / 4);
            }
    return half;
}
