/*
 * Decides which of Screen's two sides is width and which height.
 */
namespace Orbiqa.Engine.Platform;

public enum ScreenOrientation { Portrait, LandscapeLeft }
