/*
 * Selects the slot arithmetic in LayoutGroup, where anything but Vertical or Horizontal is laid
 * out as a grid.
 */
using System.Numerics;

namespace Orbiqa.Engine.Ui;

public enum LayoutDirection { Vertical, Horizontal, Grid }
