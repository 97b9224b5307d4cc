// The game's colours, one palette for every screen.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Content;

/// <summary>
/// Parses each hex string once, when the type is initialised, and keeps the result in a readonly
/// field that all screens share. UiFactory takes Cream for button captions and icons, while
/// TitleCard picks its sky, sun, hill, text and loading-bar colours from here.
/// </summary>
public static class Palette
{
    public static readonly Color Sky = Color.FromHex("#8FD3F4");
    public static readonly Color Night = Color.FromHex("#1E2A44");
    public static readonly Color Panel = Color.FromHex("#FFF6E8");
    public static readonly Color PanelShade = Color.FromHex("#F2DFC2");
    public static readonly Color Ink = Color.FromHex("#2B2A33");
    public static readonly Color InkSoft = Color.FromHex("#5C5A66");
    public static readonly Color Accent = Color.FromHex("#FF8A3D");
    public static readonly Color AccentDark = Color.FromHex("#D9661C");
    public static readonly Color Leaf = Color.FromHex("#5DBB63");
    public static readonly Color Berry = Color.FromHex("#E2556B");
    public static readonly Color Sun = Color.FromHex("#FFD24A");
    public static readonly Color Cream = Color.FromHex("#FFFDF8");
}
