#pragma warning disable IDE1006 // field name is the content's contract name
namespace Bladewarden.Game.Flow;

/// <summary>The menu panel the next main-menu start opens on; the level's end panel writes it, the menu reads it.</summary>
public static class MenuEntry
{
    public static string panel = "";
}
