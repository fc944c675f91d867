using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Ads;

/// <summary>What every ad slot of a network controller works with.</summary>
internal sealed record AdSlotContext(Engine Engine, SimulatedAdNetwork Network, AdLog Log, RewardedShows Shows);
