namespace Orbiqa.Engine;

public enum ScreenOrientation { Portrait, LandscapeLeft }
