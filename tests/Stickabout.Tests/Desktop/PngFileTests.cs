/*
 * Round-trips a generated picture through PngFile.Write and PngPicture.Read, a decoder that calls
 * nothing in the writer, and compares the colours with the source array.
 */
using Stickabout.Desktop.Window;

namespace Stickabout.Tests.Desktop;

public class PngFileTests
{
    // Flat areas, gradients and noise make every row filter win somewhere, so each is read back.
    [Theory]
    [InlineData(3, 1, 1)]
    [InlineData(3, 37, 23)]
    [InlineData(4, 64, 40)]
    public void A_written_picture_reads_back_pixel_for_pixel(int channels, int width, int height)
    {
        // The fixed seed repeats the same noise in every run, so a failure can be reproduced.
        var random = new Random(7);
        var pixels = new byte[width * height * channels];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                for (int c = 0; c < channels; c++)
                    pixels[(y * width + x) * channels + c] = (y % 4) switch
                    {
                        0 => 200,
                        1 => (byte)(x * 5 + c * 40),
                        2 => (byte)(x * y + c),
                        _ => (byte)random.Next(256),
                    };
        var path = Path.Combine(Path.GetTempPath(), $"stickabout-png-{Guid.NewGuid():N}.png");
        try
        {
            PngFile.Write(path, width, height, channels, pixels);
            var picture = PngPicture.Read(path);

            Assert.Equal((width, height), (picture.Width, picture.Height));
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    // The channel count scales the index, but alpha is not compared because the
                    // indexer returns red, green and blue alone.
                    int i = (y * width + x) * channels;
                    Assert.Equal((pixels[i], pixels[i + 1], pixels[i + 2]), picture[x, y]);
                }
        }
        finally
        {
            // Runs after a failed assertion too, and does not throw if the file was never created.
            File.Delete(path);
        }
    }
}
