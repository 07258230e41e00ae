/*
 * Checks the PNG reader and writer and the blank-picture check built on them. Pictures are made in
 * memory as RGBA bytes, four to a pixel in row order, and the last test goes through real files to
 * check the exit codes.
 */
using Veskaro.Desktop.Imaging;

namespace Veskaro.Tests.Desktop;

public class PictureCheckTests
{
    private static PngImage Filled(int width, int height, byte r, byte g, byte b)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4) { rgba[i] = r; rgba[i + 1] = g; rgba[i + 2] = b; rgba[i + 3] = 255; }
        return new PngImage(width, height, rgba);
    }

    [Fact]
    public void Our_pngs_read_back_pixel_for_pixel()
    {
        var rgba = new byte[7 * 5 * 4];
        // The fixed seed makes a failure repeatable, and random alpha bytes are covered too.
        // Unequal sides of 7 and 5 would expose swapped width and height.
        new Random(3).NextBytes(rgba);
        var image = new PngImage(7, 5, rgba);

        var back = PngImage.Decode(image.Encode());

        Assert.Equal((7, 5), (back.Width, back.Height));
        Assert.Equal(rgba, back.Rgba);
    }

    [Fact]
    public void Pngs_from_other_encoders_read_with_every_row_filter()
    {
        // 3 x 4 RGB, rows filtered Sub, Up, Average and Paeth.
        var file = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAMAAAAECAIAAADETxJQAAAALUlEQVR4nGPkEpGDAKZ93948mnbuyK485rl//32d9u3fv3ksHOxsmRnpKSkpAErMEfl09pn2AAAAAElFTkSuQmCC");

        var image = PngImage.Decode(file);

        // PixelAt packs red, green, blue and alpha from the high byte down; the file has no alpha,
        // so FF is filled in. One pixel is taken from each row, so each of the four filters is
        // checked.
        Assert.Equal(0x0A141EFFu, image.PixelAt(0, 0));
        Assert.Equal(0x0A0AC8FFu, image.PixelAt(2, 1));
        Assert.Equal(0xFAFBFCFFu, image.PixelAt(1, 2));
        Assert.Equal(0xC7C7C7FFu, image.PixelAt(2, 3));
    }

    [Fact]
    public void A_single_colour_is_blank_and_a_picture_is_not()
    {
        var blank = Filled(64, 36, 200, 180, 140);
        var picture = Filled(64, 36, 200, 180, 140);
        // Index (y * 64 + x) * 4 is a pixel's red byte, so ten rows get a ramp of reds from 0 to
        // 63 and the rest stays flat.
        for (int y = 10; y < 20; y++)
            for (int x = 0; x < 64; x++) picture.Rgba[(y * 64 + x) * 4] = (byte)x;

        Assert.True(BlankCheck.Check(blank).IsBlank);
        Assert.Equal(1, BlankCheck.Check(blank).DistinctColours);
        Assert.False(BlankCheck.Check(picture).IsBlank);
    }

    [Fact]
    public void The_check_mode_answers_with_its_exit_code()
    {
        var folder = TempFolder.Create();
        var blank = Path.Combine(folder, "blank.png");
        var picture = Path.Combine(folder, "picture.png");
        var broken = Path.Combine(folder, "broken.png");
        Filled(32, 32, 0, 0, 0).Save(blank);
        var rgba = Filled(32, 32, 0, 0, 0).Rgba;
        // Half of the 4096 bytes is the upper 16 rows. Turning them green gives two flat colours,
        // which is already enough to count as a picture.
        for (int i = 0; i < rgba.Length / 2; i += 4) rgba[i + 1] = 255;
        new PngImage(32, 32, rgba).Save(picture);
        File.WriteAllText(broken, "not a picture");

        Assert.Equal(1, BlankCheck.Run(blank, TextWriter.Null, TextWriter.Null));
        Assert.Equal(0, BlankCheck.Run(picture, TextWriter.Null, TextWriter.Null));
        // A file that cannot be decoded and one that is missing share exit code 1 with a blank
        // picture; neither may throw.
        Assert.Equal(1, BlankCheck.Run(broken, TextWriter.Null, TextWriter.Null));
        Assert.Equal(1, BlankCheck.Run(Path.Combine(folder, "missing.png"), TextWriter.Null, TextWriter.Null));
        // No partly written file may be left beside the saved one.
        Assert.False(File.Exists(picture + ".part"));
    }
}
