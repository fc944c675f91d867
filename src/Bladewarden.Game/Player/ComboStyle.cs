namespace Bladewarden.Game.Player;

/// <summary>
/// A character's combo style: which attack numbers its combo buttons start. The member names are
/// the character data's own spellings, read by name.
/// </summary>
public enum ComboStyle
{
    Dynamic = 0,
    Ninja = 1,
    longSword = 2,
    DualSword = 3,
    Spear = 4,
    Katana = 5,
    Assassin = 6,
}
