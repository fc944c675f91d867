#pragma warning disable IDE1006 // field names are the catalogue's contract names
using Bladewarden.Game.Player;

namespace Bladewarden.Game.Flow;

/// <summary>One character of the catalogue.</summary>
public sealed class Data
{
    public string name = "";
    public string description = "";
    public int price;
    public int goldPrice;
    public float purchasePrice;
    public float level;
    public float _power;
    public float _attack;
    public float _demage;
    public float _defence;

    /// <summary>Object name of the character's display model; also the key of its purchase.</summary>
    public string modelName = "";

    public ComboStyle combo;
}
