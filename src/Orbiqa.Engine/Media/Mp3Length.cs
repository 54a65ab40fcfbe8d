namespace Orbiqa.Engine.Media;

/// <summary>
/// Playing time of MPEG audio, found by walking its frame headers (skipping a leading tag). With no sound device
/// this length is what the audio model plays, so it must not need a decoder. Data with no run of valid frames
/// (an error page, a truncated file) has length 0.
/// </summary>
public static class Mp3Length
{
    static readonly int[][] Kbps =
    {
        new[] { 0, 32, 64, 96, 128, 160, 192, 224, 256, 288, 320, 352, 384, 416, 448 },  // MPEG-1 layer I
        new[] { 0, 32, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 384 },     // MPEG-1 layer II
        new[] { 0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320 },      // MPEG-1 layer III
        new[] { 0, 32, 48, 56, 64, 80, 96, 112, 128, 144, 160, 176, 192, 224, 256 },     // MPEG-2 layer I
        new[] { 0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160 },          // MPEG-2 layers II, III
    };
    static readonly int[] Mpeg1Rates = { 44100, 48000, 32000 };

    public static float Seconds(ReadOnlySpan<byte> data)
    {
        int at = SkipTag(data);
        double seconds = 0;
        int frames = 0;
        while (at + 4 <= data.Length)
        {
            if (!TryFrame(data[at..], out int length, out int samples, out int rate))
            {
                if (frames >= 2) break;   // trailing tag or junk after the audio
                at++;
                frames = 0;
                seconds = 0;
                continue;
            }
            frames++;
            seconds += samples / (double)rate;
            at += length;
        }
        return frames >= 2 ? (float)seconds : 0f;
    }

    static int SkipTag(ReadOnlySpan<byte> d)
    {
        if (d.Length < 10 || d[0] != 'I' || d[1] != 'D' || d[2] != '3') return 0;
        int size = (d[6] & 0x7F) << 21 | (d[7] & 0x7F) << 14 | (d[8] & 0x7F) << 7 | (d[9] & 0x7F);
        int footer = (d[5] & 0x10) != 0 ? 10 : 0;
        return Math.Min(d.Length, 10 + size + footer);
    }

    static bool TryFrame(ReadOnlySpan<byte> d, out int length, out int samples, out int rate)
    {
        length = samples = rate = 0;
        if (d[0] != 0xFF || (d[1] & 0xE0) != 0xE0) return false;
        int version = (d[1] >> 3) & 3;   // 0: 2.5, 2: 2, 3: 1
        int layer = (d[1] >> 1) & 3;     // 1: III, 2: II, 3: I
        int bitrateIndex = d[2] >> 4;
        int rateIndex = (d[2] >> 2) & 3;
        int padding = (d[2] >> 1) & 1;
        if (version == 1 || layer == 0 || bitrateIndex == 0 || bitrateIndex == 15 || rateIndex == 3) return false;
        bool mpeg1 = version == 3;
        rate = Mpeg1Rates[rateIndex] >> (mpeg1 ? 0 : version == 2 ? 1 : 2);
        int table = mpeg1 ? 3 - layer : layer == 3 ? 3 : 4;
        int bitrate = Kbps[table][bitrateIndex] * 1000;
        if (layer == 3)
        {
            samples = 384;
            length = (12 * bitrate / rate + padding) * 4;
        }
        else
        {
            samples = layer == 1 && !mpeg1 ? 576 : 1152;
            length = (layer == 1 && !mpeg1 ? 72 : 144) * bitrate / rate + padding;
        }
        return length >= 4 && length <= d.Length;
    }
}
