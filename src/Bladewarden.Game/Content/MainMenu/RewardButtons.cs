using Bladewarden.Game.Menu;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>The main screen's daily reward button and the badges of the daily reward and the spin wheel.</summary>
internal sealed record RewardButtons(UiButton Daily, CountdownLabel DailyBadge, CountdownLabel SpinBadge);
