using System.Numerics;

namespace Orbiqa.Engine.Ui;

/// <summary>Which font face a text box uses. <see cref="BuiltIn"/> is the one font for all English texts.</summary>
public enum FontId { BuiltIn, Arabic, Title }
