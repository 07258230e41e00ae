namespace Veskaro.Platform.UI;

/// <summary>Vector icons an image can draw from shapes, tinted by the image's colour.</summary>
public enum Icon { None, Coin, Diamond, Lock, Star, Play, Pause, Gear, Back, Crosshair }
