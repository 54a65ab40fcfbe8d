using System.Numerics;
using Orbiqa.Art.Textures;

namespace Orbiqa.Art.Cards;

/// <summary>
/// One line of print on a picture: its text (Arabic already shaped), centred on <see cref="Centre"/> at
/// <see cref="Size"/> pixels and shrunk to <see cref="MaxWidth"/> when longer, in bold or regular.
/// </summary>
internal readonly record struct Lettering(string Text, Vector2 Centre, float Size, float MaxWidth, Rgba8 Ink, bool Bold = true);
