/*
 * Checks JsonStore, which writes an object's stored fields as compact JSON and loads JSON over an
 * existing object. The rules for what is stored are pinned first, then round trips of values, then
 * the refusals. Loading is all or nothing: bad input throws a JsonStoreException and the target
 * stays as it was. Comparing ToJson output from before and after is how several tests detect a
 * change, so they rely on the writing rules holding.
 */
namespace Gravewall.Platform.Tests.Storage;

public sealed class JsonStoreTests
{
    [Fact]
    public void ToJson_writes_only_stored_fields_compactly_in_declaration_order()
    {
        // The private _seed appears because it is marked StoredField, while cachedRank is public
        // but marked NonSerialized and stays out, as do the constant, the static field, the plain
        // private field and the property. Enums are written as numbers, and 0.1f in its short
        // form.
        Assert.Equal(
            """{"level":3,"name":"Ada","_seed":7,"difficulty":5,"coins":1099511627776,"speed":0.1}""",
            JsonStore.ToJson(new ProfileRecord()));
    }

    [Fact]
    public void Overwrite_sets_named_fields_keeps_missing_ones_and_ignores_the_rest()
    {
        // Differs from the property's default of 11, so both a reset and a wrongly applied 4 from
        // the JSON would be seen.
        var profile = new ProfileRecord { Lives = 2 };

        JsonStore.FromJsonOverwrite(
            """{"name":"Bo","_seed":42,"Level":9,"cachedRank":1,"_framesSinceSave":2,"Lives":4,"MaxLevel":1,"instancesCreated":5,"extra":{"deep":[1]}}""",
            profile);

        Assert.Equal("Bo", profile.name);
        Assert.Equal(42, profile.Seed);
        // "Level" in the JSON does not match the field level, because names are compared with
        // case.
        Assert.Equal(3, profile.level);
        Assert.Equal(99, profile.cachedRank);
        Assert.Equal(8, profile.FramesSinceSave);
        Assert.Equal(2, profile.Lives);
        Assert.Equal(1, ProfileRecord.instancesCreated);
        Assert.Equal(Difficulty.Hard, profile.difficulty);
    }

    [Fact]
    public void Nested_objects_are_overwritten_in_place_keeping_their_missing_members()
    {
        var save = new SaveRecord { aim = new Point { x = 1, y = 2 } };
        // Held so that Assert.Same can show that loading fills the existing object and does not
        // replace it. Other code may hold the same reference.
        var stats = save.stats!;

        JsonStore.FromJsonOverwrite("""{"stats":{"hp":1},"aim":{"x":7}}""", save);

        Assert.Same(stats, save.stats);
        Assert.Equal(1, stats.hp);
        Assert.Equal(5, stats.mana);
        // A struct keeps its missing members as well: only x is in the JSON, so x becomes 7 and y
        // stays 2.
        Assert.Equal(7, save.aim.x);
        Assert.Equal(2, save.aim.y);
    }

    [Fact]
    public void Every_supported_field_type_round_trips()
    {
        var original = new SaveRecord
        {
            tutorialDone = true,
            level = int.MinValue,
            lives = byte.MaxValue,
            shortValue = short.MinValue,
            ushortValue = ushort.MaxValue,
            sbyteValue = sbyte.MinValue,
            uintValue = uint.MaxValue,
            ulongValue = ulong.MaxValue,
            score = long.MinValue,
            speed = 1f / 3f,
            ratio = 0.1 + 0.2,
            title = null,
            difficulty = Difficulty.Normal,
            medal = Medal.Gold,
            scores = [3, -1, 0],
            names = ["Ada", "\"quoted\"\n", "Grüße 🎯"],
            unlocked = [Difficulty.Easy, Difficulty.Hard],
            aim = new Point { x = -0.5f, y = 2.25f },
            stats = null,
            history = [new Stats { hp = 1, mana = 2 }, new Stats { hp = 3 }],
            path = [new Point { x = 1, y = 2 }, new Point { x = 3, y = 4 }],
            next = new SaveRecord { level = 2, title = "inner" },
        };
        var json = JsonStore.ToJson(original);
        var copy = new SaveRecord();

        JsonStore.FromJsonOverwrite(json, copy);

        // Equal text covers every stored field at once, but would miss a field that the writer
        // leaves out both times. The checks below read some values directly for that reason.
        Assert.Equal(json, JsonStore.ToJson(copy));
        Assert.Null(copy.title);
        Assert.Null(copy.stats);
        Assert.Equal(ulong.MaxValue, copy.ulongValue);
        Assert.Equal(Medal.Gold, copy.medal);
        Assert.Equal(2, copy.history[0].mana);
        Assert.Equal(4, copy.path[1].y);
        Assert.Equal("inner", copy.next!.title);
        // The inner record's null ends the chain, so nesting stops where the original did.
        Assert.Null(copy.next.next);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-float.MaxValue)]
    [InlineData(16777216f)]
    [InlineData(-0f)]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        var copy = new SaveRecord();

        JsonStore.FromJsonOverwrite(JsonStore.ToJson(new SaveRecord { speed = value }), copy);

        // Compares bits because == treats -0 and 0 as equal, which would hide a lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(copy.speed));
    }

    [Theory]
    [InlineData(0.1 + 0.2)]
    [InlineData(double.Epsilon)]
    [InlineData(double.MaxValue)]
    [InlineData(1e-300)]
    public void Doubles_round_trip_bit_for_bit(double value)
    {
        var copy = new SaveRecord();

        JsonStore.FromJsonOverwrite(JsonStore.ToJson(new SaveRecord { ratio = value }), copy);

        // 0.1 + 0.2 is not the same double as 0.3, so a writer that rounds to fewer digits would
        // fail here.
        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(copy.ratio));
    }

    // Each bad member follows a valid one, so a loader that assigns as it goes would leave a trace.
    [Theory]
    [InlineData("""{"level":4,"score":"12"}""", "'score'", "got \"12\"")]
    [InlineData("""{"level":4,"score":1.5}""", "'score'", "got 1.5")]
    [InlineData("""{"level":4,"score":1e3}""", "'score'", "integer")]
    [InlineData("""{"level":3000000000}""", "'level'", "from -2147483648 to 2147483647")]
    [InlineData("""{"level":null}""", "'level'", "got null")]
    [InlineData("""{"level":4,"lives":256}""", "'lives'", "from 0 to 255")]
    [InlineData("""{"level":4,"uintValue":-1}""", "'uintValue'", "from 0 to 4294967295")]
    [InlineData("""{"level":4,"speed":1e39}""", "'speed'", "finite number")]
    [InlineData("""{"level":4,"ratio":true}""", "'ratio'", "got true")]
    [InlineData("""{"level":4,"title":7}""", "'title'", "expected a string")]
    [InlineData("""{"level":4,"title":"\ud800"}""", "'title'", "not valid Unicode")]
    [InlineData("""{"level":4,"tutorialDone":"yes"}""", "'tutorialDone'", "true or false")]
    [InlineData("""{"level":4,"difficulty":1.5}""", "'difficulty'", "integer")]
    [InlineData("""{"level":4,"medal":300}""", "'medal'", "from 0 to 255")]
    [InlineData("""{"level":4,"scores":{}}""", "'scores'", "expected an array, got an object")]
    [InlineData("""{"level":4,"scores":[1,"x"]}""", "'scores[1]'", "got \"x\"")]
    [InlineData("""{"level":4,"aim":3}""", "'aim'", "expected an object")]
    [InlineData("""{"level":4,"stats":{"hp":1,"mana":"x"}}""", "'stats.mana'", "integer")]
    [InlineData("""{"level":4,"history":[{"hp":1},{"hp":false}]}""", "'history[1].hp'", "got false")]
    [InlineData("""{"level":4,"next":{"path":[{"x":"far"}]}}""", "'next.path[0].x'", "finite number")]
    [InlineData("""{"level":4,""", "Invalid JSON", "BytePositionInLine")]
    [InlineData("""{"level":4} {}""", "Invalid JSON", "BytePositionInLine")]
    [InlineData("""{'level':4}""", "Invalid JSON", "BytePositionInLine")]
    [InlineData("level=4", "Invalid JSON", "BytePositionInLine")]
    [InlineData("", "Invalid JSON", "BytePositionInLine")]
    [InlineData("""[{"level":4}]""", "JSON object at the top level", "got Array")]
    [InlineData("\"level\"", "JSON object at the top level", "got String")]
    public void Unloadable_json_throws_naming_the_problem_and_leaves_the_target_unchanged(string json, string subject, string problem)
    {
        // The values differ from those in the bad JSON, so a partial load is visible: for
        // 'stats.mana', an early write would turn hp from 8 into 1.
        var save = new SaveRecord { level = 1, scores = [9], stats = new Stats { hp = 8 }, history = [new Stats()] };
        var before = JsonStore.ToJson(save);

        var error = Assert.Throws<JsonStoreException>(() => JsonStore.FromJsonOverwrite(json, save));

        // The subject is the path to the bad member, with an index for list elements, as in
        // 'next.path[0].x'. When the text as a whole cannot be loaded, it is a general phrase
        // instead.
        Assert.Contains(subject, error.Message);
        Assert.Contains(problem, error.Message);
        Assert.Equal(before, JsonStore.ToJson(save));
    }

    [Fact]
    public void Text_holding_a_lone_surrogate_is_reported_as_invalid_json()
    {
        // Built in code: attribute arguments are stored as UTF-8 and would lose the lone surrogate.
        var json = "{\"level\":4,\"title\":\"" + '\ud800' + "\"}";
        var save = new SaveRecord { level = 1 };

        var error = Assert.Throws<JsonStoreException>(() => JsonStore.FromJsonOverwrite(json, save));

        Assert.Contains("Invalid JSON", error.Message);
        Assert.Equal(1, save.level);
    }

    [Theory]
    [InlineData(float.NaN, "'path[1].x'")]
    [InlineData(float.PositiveInfinity, "'path[1].x'")]
    public void ToJson_refuses_numbers_json_cannot_hold_naming_the_field(float value, string member)
    {
        // The first point is valid, so the index 1 in the message shows that the faulty element
        // itself is named.
        var save = new SaveRecord { path = [new Point(), new Point { x = value }] };

        var error = Assert.Throws<JsonStoreException>(() => JsonStore.ToJson(save));

        Assert.Contains(member, error.Message);
        Assert.Contains("finite", error.Message);
    }

    [Fact]
    public void Field_of_an_unsupported_type_is_reported_by_name()
    {
        // An unsupported field type gives NotSupportedException and not JsonStoreException, which
        // keeps a mistake in a record's definition apart from bad data.
        var error = Assert.Throws<NotSupportedException>(() => JsonStore.ToJson(new RecordWithDictionary()));

        Assert.Contains(nameof(RecordWithDictionary.table), error.Message);
    }
}
