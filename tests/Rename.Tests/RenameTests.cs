/*
 * Runs the whole rename on small C# sources held in strings and compares the resulting text, the
 * reasons for skipped names and, for stored classes, the JSON they read and write. Most tests go
 * through Fixture, which plans, keeps stored names and applies; the last one calls the tuple
 * clean-up directly on a before and an after solution. Expected strings are matched exactly, so
 * spacing in the sources matters as much as the names.
 */
using System.Text.Json;
using Microsoft.CodeAnalysis.Text;
using Varnholt.Rename.Applying;

namespace Varnholt.Rename.Tests;

public class RenameTests
{
    /// <summary>
    /// Covers the kinds of symbol whose style differs: public and internal members and constants go
    /// to Pascal case, while private fields, private methods, parameters and locals go to camel
    /// case. The interface and the override check that related declarations are renamed together.
    /// </summary>
    const string Shop = """
        namespace Fx;

        public interface IShelf { void show_pack(int pack_id); }

        public class Shop : IShelf
        {
            public int coin_count;
            int _price = 3;
            const int max_packs = 9;
            internal static Shop? instance;
            public enum Kind { small_pack, BIG_PACK, GIFT }

            public int price_of(int item_id) { var unit_cost = _price; return unit_cost * item_id; }
            public void show_pack(int pack_id) => Refresh();
            private void Refresh() => coin_count += _price;
            protected virtual int Bonus() => 0;
        }

        public class BigShop : Shop
        {
            protected override int Bonus() => 1;
        }
        """;

    /// <summary>
    /// Lives in a second document so references have to be followed across files, among them a cref
    /// in a doc comment and named arguments, which break if only the parameter is renamed.
    /// </summary>
    const string Buyer = """
        namespace Fx;

        /// <summary>Uses <see cref="Shop.price_of"/>.</summary>
        class Buyer
        {
            int Spend(Shop shop, IShelf shelf)
            {
                shelf.show_pack(pack_id: 2);
                Shop.instance = shop;
                // Values, not names: the enum's members are still renamed.
                var kinds = System.Enum.GetValues<Shop.Kind>();
                return shop.price_of(item_id: 1) + shop.coin_count + (int)Shop.Kind.small_pack + kinds.Length;
            }
        }
        """;

    [Fact]
    public async Task Members_follow_their_access_and_every_reference_follows_them()
    {
        var fixture = await new Fixture(Shop, Buyer).RenameAsync();
        // Asserts that the renamed code has no errors, which the text comparisons below could not
        // show.
        await fixture.CompileAsync();
        Assert.Empty(fixture.Refused);
        var shop = await fixture.TextAsync(0);
        var buyer = await fixture.TextAsync(1);
        foreach (var expected in new[] { "public int CoinCount;", "int price = 3;", "const int MaxPacks = 9;", "internal static Shop? Instance;",
                     "enum Kind { SmallPack, BigPack, Gift }", "public int PriceOf(int itemId) { var unitCost = price; return unitCost * itemId; }",
                     "void ShowPack(int packId) => refresh();", "private void refresh() => CoinCount += price;", "protected override int Bonus()" })
            Assert.Contains(expected, shop);
        // The interface's own declaration must change with the class's method, or Shop would no
        // longer implement IShelf.
        Assert.Contains("void ShowPack(int packId); }", shop);
        foreach (var expected in new[] { "<see cref=\"Shop.PriceOf\"/>", "int spend(Shop shop, IShelf shelf)", "shelf.ShowPack(packId: 2);",
                     "Shop.Instance = shop;", "shop.PriceOf(itemId: 1) + shop.CoinCount + (int)Shop.Kind.SmallPack + kinds.Length" })
            Assert.Contains(expected, buyer);
    }

    [Fact]
    public async Task A_stored_class_keeps_the_names_its_files_hold()
    {
        // Save, Entry and Tag are named by JsonSerializable attributes. Item is not: it is stored
        // only because Save holds a list of it, so the keeper has to follow property types into
        // another file.
        var fixture = await new Fixture("""
            using System.Collections.Generic;
            using System.Text.Json.Serialization;

            namespace Fx;

            public sealed class Save
            {
                /// <summary>Coins at the last save.</summary>
                public int coins_total { get; set; }
                [JsonPropertyName("lvl")] public int level { get; set; }
                public List<Item>? items { get; set; }
                int _checksum;
            }

            public sealed record Entry(int level_no, string label);

            [JsonSerializable(typeof(Save))]
            [JsonSerializable(typeof(Entry))]
            [JsonSerializable(typeof(Tag))]
            internal abstract partial class SaveJson : JsonSerializerContext
            {
                protected SaveJson() : base(null) { }
            }
            """, """
            namespace Fx;

            public sealed class Item
            {
                public string? name { get; set; }
            }
            """, """
            using System;
            using Xyz = System.Collections;

            namespace Fx;

            public sealed class Tag { public string? label_text { get; set; } }
            """).RenameAsync();
        Assert.Empty(fixture.Refused);

        var text = await fixture.TextAsync();
        // The attribute goes between the doc comment and the property, at the property's
        // indentation, and holds the old name.
        Assert.Contains("    /// <summary>Coins at the last save.</summary>\n    [JsonPropertyName(\"coins_total\")]\n    public int CoinsTotal { get; set; }", text);
        // A property that already states its JSON name gets no second attribute; only its C# name
        // changes.
        Assert.Contains("[JsonPropertyName(\"lvl\")] public int Level", text);
        // The property target is needed on a positional record, where a plain attribute would land
        // on the constructor parameter instead.
        Assert.Contains("record Entry([property: JsonPropertyName(\"level_no\")] int LevelNo, [property: JsonPropertyName(\"label\")] string Label)", text);
        // A private field is not serialized, so it is renamed without an attribute.
        Assert.Contains("int checksum;", text);
        // The whole file is compared, to show that the missing using directive is added with a
        // blank line before the namespace.
        Assert.Equal("""
            using System.Text.Json.Serialization;

            namespace Fx;

            public sealed class Item
            {
                [JsonPropertyName("name")]
                public string? Name { get; set; }
            }
            """, await fixture.TextAsync(1));
        // The new using goes after the other namespace import and before the alias.
        Assert.StartsWith("using System;\nusing System.Text.Json.Serialization;\nusing Xyz = System.Collections;\n", await fixture.TextAsync(2));

        // Read and written again by the renamed classes: a name not kept loses its value and is written anew.
        var assembly = await fixture.LoadAsync();
        // The JSON uses the old names. If one were lost, its value would not be read and the
        // output would carry the new name, so equal text proves both directions.
        foreach (var (type, json) in new[] { ("Fx.Save", """{"coins_total":7,"lvl":3,"items":[{"name":"chest"}]}"""), ("Fx.Entry", """{"level_no":4,"label":"x"}""") })
            Assert.Equal(json, JsonSerializer.Serialize(JsonSerializer.Deserialize(json, assembly.GetType(type)!)));
    }

    [Fact]
    public async Task A_rename_that_would_clash_is_left_alone_and_said_why()
    {
        // Each declaration here runs into a different obstacle: a taken name, a member named like
        // its class, a local already in scope, an enum turned into text, a lookup by string, or a
        // clash that shows only after renaming.
        var fixture = await new Fixture("""
            namespace Fx;

            public enum State { PLAYING, game_over }

            public class Rate
            {
                public int Count;
                public int count;
                public int value;
                int _value;
                public void rate() { }
                string Describe(State state) => state.ToString();
                int Sum() { var item_id = 1; var itemId = 2; return item_id + itemId + _value + value; }
                static int? Heights() => 1;
                int Tower() => Heights() is { } heights ? heights : 0;
            }

            public class Probe
            {
                public int hit_count;
                int Read() => (int)typeof(Probe).GetField("hit_count")!.GetValue(this)!;
            }

            public class Other { public int hit_count; }

            public interface IAd { event System.Action? closed; }

            public class Ad : IAd
            {
                public event System.Action? closed;
                internal void Closed(bool watched) => closed?.Invoke();
            }
            """).RenameAsync();
        await fixture.CompileAsync();

        Assert.Contains("Rate.Count", fixture.Skipped("count").Reason);
        // rate would become Rate, and C# forbids a member with the name of its enclosing type.
        Assert.Contains("named like its type", fixture.Skipped("rate").Reason);
        Assert.Contains("itemId", fixture.Skipped("item_id").Reason);
        // state.ToString() turns member names into output, so renaming them would change what the
        // program says. PLAYING is kept as well, as the enum text below shows.
        Assert.Contains("text", fixture.Skipped("game_over").Reason);
        // The event comes from IAd, but the clash is in Ad, where Closed is already a method. The
        // interface's event therefore has to stay too.
        Assert.Contains("Ad.Closed(bool)", fixture.Skipped("closed").Reason);
        Assert.Contains("reflection GetField", fixture.Skipped("hit_count").Reason);
        var text = await fixture.TextAsync();
        // value gives its name up before _value takes it.
        Assert.Contains("public int Value;", text);
        Assert.Contains("int value;", text);
        // The two names change places: _value became value and value became Value. In the wrong
        // order both would be called value for a while, and the references would mix.
        Assert.Contains("return item_id + itemId + value + Value;", text);
        Assert.Contains("enum State { PLAYING, game_over }", text);
        // The skip belongs to the symbol, not the spelling: Other has a hit_count too, but the
        // reflection call names Probe, so this one is renamed.
        Assert.Contains("public class Other { public int HitCount; }", text);
        // The renamer alone leaves `heights() is { } heights`, which does not compile: it is taken back.
        Assert.Contains("CS0841", fixture.Skipped("Heights").Reason);
        // CS0841 is the use of a local before its declaration: the pattern variable heights would
        // hide a method of that name. The old capital shows that the rename was undone.
        Assert.Contains("Heights() is { } heights", text);
    }

    [Fact]
    public async Task A_tuple_name_the_renamer_writes_out_and_the_compiler_ignores_is_dropped()
    {
        // Renaming a.speed to a.Speed, the renamer keeps the tuple's inferred element name by writing it out.
        var before = new Fixture("class Flight { }").Solution;
        // The document id stays the same when its text is replaced, so it finds the file in both
        // solutions.
        var id = before.Projects.Single().DocumentIds.Single();
        var after = before.WithDocumentText(id, SourceText.From("""
            class Flight
            {
                static bool Same<T>(T a, T b) => Equals(a, b);
                bool Check(float speed, float pace) => Same((5, 1f), (5, speed: speed)) && Same((pace: 1, 2f), (pace: 1, 2f));
            }
            """));
        var text = (await (await TupleNames.DropIgnoredAsync(before, after)).GetDocument(id)!.GetTextAsync()).ToString();
        // Same infers one T from both tuples, and a name survives only if both have it. speed
        // stands in one tuple, so it is ignored and dropped; pace stands in both and stays.
        Assert.Contains("Same((5, 1f), (5, speed)) && Same((pace: 1, 2f), (pace: 1, 2f))", text);
    }
}
