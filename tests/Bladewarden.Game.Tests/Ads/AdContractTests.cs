/*
 * Pins, as literal strings, the operation names and argument kinds that PromoRotation must answer
 * to. Content reaches these operations by name, so a rename would compile and still break the
 * calls; these tests make it fail here.
 */
using Bladewarden.Game.Ads;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Tests.Ads;

// The names content calls the cross-promotion's operations by: its repeating draws and its banners' clicks.
public sealed class AdContractTests
{
    [Theory]
    [InlineData(typeof(PromoRotation), "ShowAd", CallArgumentKind.None)]
    [InlineData(typeof(PromoRotation), "ChangeAd", CallArgumentKind.None)]
    [InlineData(typeof(PromoRotation), "OpenUrl", CallArgumentKind.String)]
    public void Every_name_the_content_calls_reaches_an_operation(Type type, string name, CallArgumentKind kind) =>
        Assert.True(OperationTable.Has(type, name, kind), $"{type.Name} answers \"{name}\"");

    /// <summary>
    /// Compares the constants with literals, so changing a constant together with its operation is
    /// still caught.
    /// </summary>
    [Fact]
    public void The_draws_are_scheduled_by_their_content_names() =>
        Assert.Equal(("ShowAd", "ChangeAd"), (PromoRotation.ShowAdName, PromoRotation.ChangeAdName));
}
