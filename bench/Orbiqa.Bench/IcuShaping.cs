using System.Runtime.InteropServices;

namespace Orbiqa.Bench;

/// <summary>
/// The system's ICU common library doing the same work as our single-line shaping: letter shaping in
/// logical order, then right-to-left paragraph reordering with mirroring. Used only to compare against.
/// </summary>
public sealed unsafe class IcuShaping : IDisposable
{
    const uint ShapeLetters = 8;        // U_SHAPE_LETTERS_SHAPE; logical text direction and grow/shrink length are 0
    const ushort DoMirroring = 2;       // UBIDI_DO_MIRRORING
    const byte RightToLeftParagraph = 1;

    readonly nint _library;
    readonly delegate* unmanaged<char*, int, char*, int, uint, int*, int> _shapeArabic;
    readonly delegate* unmanaged<nint> _bidiOpen;
    readonly delegate* unmanaged<nint, char*, int, byte, byte*, int*, void> _bidiSetPara;
    readonly delegate* unmanaged<nint, char*, int, ushort, int*, int> _bidiWriteReordered;
    readonly delegate* unmanaged<nint, void> _bidiClose;

    public int Version { get; }

    public IcuShaping()
    {
        for (int version = 90; version >= 60 && _library == 0; version--)
        {
            if (NativeLibrary.TryLoad($"libicuuc.so.{version}", out _library)) Version = version;
        }
        if (_library == 0) throw new DllNotFoundException("no libicuuc.so.60 .. .90 on this machine");
        string suffix = "_" + Version;
        _shapeArabic = (delegate* unmanaged<char*, int, char*, int, uint, int*, int>)NativeLibrary.GetExport(_library, "u_shapeArabic" + suffix);
        _bidiOpen = (delegate* unmanaged<nint>)NativeLibrary.GetExport(_library, "ubidi_open" + suffix);
        _bidiSetPara = (delegate* unmanaged<nint, char*, int, byte, byte*, int*, void>)NativeLibrary.GetExport(_library, "ubidi_setPara" + suffix);
        _bidiWriteReordered = (delegate* unmanaged<nint, char*, int, ushort, int*, int>)NativeLibrary.GetExport(_library, "ubidi_writeReordered" + suffix);
        _bidiClose = (delegate* unmanaged<nint, void>)NativeLibrary.GetExport(_library, "ubidi_close" + suffix);
    }

    public nint OpenBidi() => _bidiOpen();

    public void CloseBidi(nint bidi) => _bidiClose(bidi);

    /// <summary>Shapes and reorders <paramref name="logical"/> with a fresh bidi object, as a one-off caller would.</summary>
    public int ShapeLine(ReadOnlySpan<char> logical, Span<char> shaped, Span<char> destination)
    {
        nint bidi = _bidiOpen();
        try { return ShapeLine(bidi, logical, shaped, destination); }
        finally { _bidiClose(bidi); }
    }

    /// <summary>Shapes into <paramref name="shaped"/> (logical order), then writes the visual line into <paramref name="destination"/>.</summary>
    public int ShapeLine(nint bidi, ReadOnlySpan<char> logical, Span<char> shaped, Span<char> destination)
    {
        int status = 0;
        fixed (char* source = logical)
        fixed (char* middle = shaped)
        fixed (char* target = destination)
        {
            int length = _shapeArabic(source, logical.Length, middle, shaped.Length, ShapeLetters, &status);
            Check(status, "u_shapeArabic");
            _bidiSetPara(bidi, middle, length, RightToLeftParagraph, null, &status);
            Check(status, "ubidi_setPara");
            int written = _bidiWriteReordered(bidi, target, destination.Length, DoMirroring, &status);
            Check(status, "ubidi_writeReordered");
            return written;
        }
    }

    static void Check(int status, string call)
    {
        if (status > 0) throw new InvalidOperationException($"{call} failed with ICU error {status}");
    }

    public void Dispose()
    {
        if (_library != 0) NativeLibrary.Free(_library);
    }
}
