namespace Orbiqa.Art.Sounds;

/// <summary>The tone colours a note can have; each is a few sines, so they stay soft for young ears.</summary>
internal enum Timbre
{
    /// <summary>Sine with faint 2nd and 3rd harmonics: a gentle flute-like tone.</summary>
    Soft,
    /// <summary>Frequency-modulated with an inharmonic ratio whose brightness fades: a glassy bell.</summary>
    Bell,
    /// <summary>Frequency-modulated with a harmonic ratio: a warm chime.</summary>
    Chime,
    /// <summary>Bright harmonics at the onset that die away fast: a plucked string.</summary>
    Pluck,
    /// <summary>Two slightly detuned sines: a slowly beating pad.</summary>
    Pad,
    /// <summary>Harmonics 1 to 5, brighter while the note is loud: a soft horn for fanfares.</summary>
    Brass,
    /// <summary>Odd harmonics, gently: a rounded buzz.</summary>
    Buzz,
}
