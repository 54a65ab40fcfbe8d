using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host.Media;

/// <summary>
/// Window textures for the video players' frames: one per player, created at its frame size and refreshed in
/// place when a newer frame has been handed over, so playing a video allocates nothing per frame.
/// </summary>
public sealed unsafe class VideoTextures : IDisposable
{
    public const string Prefix = "video:";

    sealed class Slot
    {
        public Texture2D Texture;
        public long Frame = -1;
        public VideoPlayer Player = null!;
    }

    readonly Dictionary<string, Slot> _slots = new(StringComparer.Ordinal);
    readonly List<string> _gone = new();

    public static bool IsVideo(string id) => id.StartsWith(Prefix, StringComparison.Ordinal);

    /// <summary>The current frame of the player behind <paramref name="id"/>; null while it has none.</summary>
    public Texture2D? Resolve(string id)
    {
        var player = MediaSupport.Current?.PlayerOf(id);
        var frame = player?.CurrentFrame;
        _slots.TryGetValue(id, out var slot);
        if (player == null || frame == null) return slot?.Frame >= 0 ? slot.Texture : null;
        if (slot != null && (slot.Texture.Width != frame.Width || slot.Texture.Height != frame.Height || slot.Player != player))
        {
            Raylib.UnloadTexture(slot.Texture);
            _slots.Remove(id);
            slot = null;
        }
        if (slot == null)
        {
            var blank = Raylib.GenImageColor(frame.Width, frame.Height, Color.Black);
            slot = new Slot { Texture = Raylib.LoadTextureFromImage(blank), Player = player };
            Raylib.UnloadImage(blank);
            Raylib.SetTextureFilter(slot.Texture, TextureFilter.Bilinear);
            _slots[id] = slot;
        }
        if (slot.Frame != frame.Number)
        {
            fixed (byte* pixels = frame.Pixels) Raylib.UpdateTexture(slot.Texture, pixels);
            slot.Frame = frame.Number;
        }
        return slot.Texture;
    }

    /// <summary>Draws the frame inside <paramref name="rect"/> at its own shape, black bars around it.</summary>
    /// <param name="tint">Only its opacity counts: the image's colour is its background while there is no picture.</param>
    public void Draw(string id, UiBounds rect, Color tint)
    {
        Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), new Color(0, 0, 0, (int)tint.A));
        if (Resolve(id) is not { } tex || tex.Width == 0 || tex.Height == 0) return;
        float scale = MathF.Min(rect.Width / tex.Width, rect.Height / tex.Height);
        float w = tex.Width * scale, h = tex.Height * scale;
        var to = new Rectangle(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), to, System.Numerics.Vector2.Zero, 0, new Color(255, 255, 255, (int)tint.A));
    }

    /// <summary>Lets go of textures whose player has gone (its scene ended).</summary>
    public void Sweep()
    {
        foreach (var (id, slot) in _slots)
            if (slot.Player.IsDestroyed || MediaSupport.Current?.PlayerOf(id) != slot.Player) _gone.Add(id);
        foreach (var id in _gone)
        {
            Raylib.UnloadTexture(_slots[id].Texture);
            _slots.Remove(id);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var slot in _slots.Values) Raylib.UnloadTexture(slot.Texture);
        _slots.Clear();
    }
}
