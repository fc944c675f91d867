/*
 * Checks the shipped character catalogue and the errors given for faulty ones. Faulty JSON goes
 * through ContentFile.Parse into CharacterCatalog.Read, whose ContentException must name the file
 * and the field.
 */
using Bladewarden.Game.Content;
using Bladewarden.Game.Flow;

namespace Bladewarden.Game.Tests.Flow;

public class CharacterCatalogTests
{
    [Fact]
    public void The_catalogue_has_at_least_six_characters_the_first_free_and_one_female()
    {
        var all = CharacterCatalog.Load();
        Assert.True(all.Count >= 6);
        Assert.Equal((0, 0), (all[0].price, all[0].goldPrice));
        Assert.Contains(all, c => c.modelName.StartsWith(GameNames.Objects.FemalePrefix, StringComparison.Ordinal));
        Assert.Equal(all.Count, all.Select(c => c.modelName).Distinct().Count());
    }

    [Theory]
    [InlineData("{\"characters\": [{}]}", "characters.json: characters[0].model: is missing")]
    [InlineData("{\"characters\": []}", "characters.json: characters: must list at least two")]
    public void A_broken_catalogue_names_the_field(string json, string message)
    {
        // The first case has a single character, yet the missing model is reported and not the
        // short list, so entries are read before their number is checked.
        var e = Assert.Throws<ContentException>(() => CharacterCatalog.Read(ContentFile.Parse("characters.json", json)));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void An_unknown_combo_style_is_refused_with_the_known_ones()
    {
        // Two entries satisfy the minimum count and the other fields are filled in, which leaves
        // the unknown combo as the thing to refuse.
        var json = "{\"characters\": [" + string.Join(",", Enumerable.Repeat(
            "{\"model\":\"m\",\"name\":\"n\",\"description\":\"d\",\"price\":1,\"goldPrice\":1,\"level\":1,\"power\":1,\"attack\":1,\"damage\":1,\"defence\":1,\"combo\":\"Karate\"}", 2)) + "]}";
        var e = Assert.Throws<ContentException>(() => CharacterCatalog.Read(ContentFile.Parse("characters.json", json)));
        Assert.Contains("characters[0].combo", e.Message);
        Assert.Contains("Katana", e.Message);
    }
}
