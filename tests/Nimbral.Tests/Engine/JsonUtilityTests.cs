/*
 * Pins down what JsonUtility accepts, refuses and writes. The small types at the top offer the
 * kinds of member to cover, and the Describe overloads turn a result into a short text that tests
 * can compare. A table drives reading, with a refusal shown as the word FormatException. The
 * remaining tests check the place named in an error, the exact text written, and that a record
 * comes back unchanged after writing and reading.
 */
using System.Globalization;

namespace Nimbral.Tests.Engine;

public class JsonUtilityTests
{
    public enum Kind { None, Common, Boss }

    public class Inner
    {
        public int x;
        /// <summary>
        /// Starts as null, yet a row read without a label expects an empty text, as in "(1 )": the
        /// reader fills in missing strings.
        /// </summary>
        public string label = null!;
    }

    public class Rec
    {
        public int count;
        public float speed;
        public string name = null!;
        public bool isReaded;
        public List<int>? items;
        public int[]? arr;
        public Inner? inner;
        public List<Inner>? rows;
        public Kind kind;
        /// <summary>
        /// A property among fields, so the tests also cover members with a getter and setter. Being
        /// a long, it takes 4294967296, which is too large for count.
        /// </summary>
        public long big { get; set; }
    }

    /// <summary>
    /// The base member has to be written before those of the derived type.
    /// </summary>
    public class Base { public int first; }
    public class Derived : Base { public string second = ""; public float third; public List<Vector2>? path; }

    static readonly CultureInfo inv = CultureInfo.InvariantCulture;

    /// <summary>Only the members that differ from their zero value, so each table row states just what it expects.</summary>
    static string Describe(Rec r)
    {
        var parts = new List<string>();
        if (r.count != 0) parts.Add("count=" + r.count.ToString(inv));
        if (r.speed != 0) parts.Add("speed=" + r.speed.ToString("R", inv));
        // The zero value of a string is "" here, not null: a reader that left null would show up
        // as "name=<null>" and fail the row.
        if (r.name != "") parts.Add("name=" + (r.name ?? "<null>"));
        if (r.isReaded) parts.Add("isReaded");
        // An empty list is listed as "items=[]" and a null one is left out, so the two can't be
        // confused.
        if (r.items is not null) parts.Add("items=[" + string.Join(",", r.items) + "]");
        if (r.arr is not null) parts.Add("arr=[" + string.Join(",", r.arr) + "]");
        if (r.inner is not null) parts.Add("inner=" + Describe(r.inner));
        if (r.rows is not null) parts.Add("rows=" + Describe(r.rows));
        if (r.kind != Kind.None) parts.Add("kind=" + r.kind);
        if (r.big != 0) parts.Add("big=" + r.big.ToString(inv));
        return string.Join(" ", parts);
    }

    static string Describe(Inner i) => $"({i.x.ToString(inv)} {i.label ?? "<null>"})";
    static string Describe(IEnumerable<Inner> rows) => "[" + string.Join(",", rows.Select(Describe)) + "]";

    /// <summary>
    /// Names match by exact case, unknown members are skipped whole, and the last of two equal
    /// names wins. A null leaves the member at its zero value, and a null root still gives a
    /// record. A whole number may be written 3.0, but 1.5 or 2147483648 is refused for an int. An
    /// enum is read by number or by exact name, so "Common" works and "boss" doesn't. The syntax is
    /// strict: no trailing commas, bare names or text after the value.
    /// </summary>
    [Theory]
    [InlineData("Rec", "{}", "")]
    [InlineData("Rec", "{\"speed\":1.5}", "speed=1.5")]
    [InlineData("Rec", "{\"other\":{\"deep\":[1,2]},\"count\":2}", "count=2")]
    [InlineData("Rec", "{\"Count\":2,\"NAME\":\"x\"}", "")]
    [InlineData("Rec", "{\"count\":-2147483648}", "count=-2147483648")]
    [InlineData("Rec", "{\"count\":3.0}", "count=3")]
    [InlineData("Rec", "{\"big\":4294967296}", "big=4294967296")]
    [InlineData("Rec", "{\"speed\":0.1}", "speed=0.1")]
    [InlineData("Rec", "{\"speed\":-2e3}", "speed=-2000")]
    [InlineData("Rec", "{\"name\":\"a\\\"b\\u00e9\\n\"}", "name=a\"bé\n")]
    [InlineData("Rec", "{\"isReaded\":true}", "isReaded")]
    [InlineData("Rec", "{\"items\":[3,1,2]}", "items=[3,1,2]")]
    [InlineData("Rec", "{\"items\":[]}", "items=[]")]
    [InlineData("Rec", "{\"arr\":[5,4]}", "arr=[5,4]")]
    [InlineData("Rec", "{\"inner\":{\"x\":7,\"label\":\"q\"}}", "inner=(7 q)")]
    [InlineData("Rec", "{\"rows\":[{\"x\":1},{\"label\":\"b\"}]}", "rows=[(1 ),(0 b)]")]
    [InlineData("Rec", "{\"kind\":2}", "kind=Boss")]
    [InlineData("Rec", "{\"kind\":\"Common\"}", "kind=Common")]
    [InlineData("Rec", "{\"count\":null,\"name\":null,\"items\":null,\"inner\":null}", "")]
    [InlineData("Rec", "{\"count\":1,\"count\":2}", "count=2")]
    [InlineData("Rec", "null", "")]
    [InlineData("List", "[{\"x\":1},{\"x\":2,\"label\":\"z\"},{}]", "[(1 ),(2 z),(0 )]")]
    [InlineData("Array", "[{\"x\":3},{\"x\":4}]", "[(3 ),(4 )]")]
    [InlineData("List", "[]", "[]")]
    [InlineData("Rec", "", "FormatException")]
    [InlineData("Rec", "{\"count\":", "FormatException")]
    [InlineData("Rec", "{\"count\":1,}", "FormatException")]
    [InlineData("Rec", "{count:1}", "FormatException")]
    [InlineData("Rec", "{\"count\":1} trailing", "FormatException")]
    [InlineData("Rec", "{\"count\":\"7\"}", "FormatException")]
    [InlineData("Rec", "{\"count\":1.5}", "FormatException")]
    [InlineData("Rec", "{\"count\":2147483648}", "FormatException")]
    [InlineData("Rec", "{\"isReaded\":1}", "FormatException")]
    [InlineData("Rec", "{\"items\":{\"a\":1}}", "FormatException")]
    [InlineData("Rec", "{\"kind\":\"boss\"}", "FormatException")]
    [InlineData("Rec", "[{\"count\":1}]", "FormatException")]
    [InlineData("List", "{\"x\":1}", "FormatException")]
    public void Reads_by_the_table_rules(string root, string json, string expected)
    {
        string actual;
        // Only FormatException is turned into text; any other exception escapes and fails the row,
        // so bad input has to be reported in this one way.
        try
        {
            actual = root switch
            {
                "List" => Describe(JsonUtility.FromJson<List<Inner>>(json)),
                "Array" => Describe(JsonUtility.FromJson<Inner[]>(json)),
                _ => Describe(JsonUtility.FromJson<Rec>(json)),
            };
        }
        catch (FormatException) { actual = "FormatException"; }
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void A_bad_value_is_reported_with_its_place()
    {
        // The first row is valid and the second holds 0.5 for an int, so the path must count rows
        // from zero and name the member.
        var e = Assert.Throws<FormatException>(() => JsonUtility.FromJson<Rec>("{\"rows\":[{\"x\":1},{\"x\":0.5}]}"));
        Assert.Contains("rows[1].x", e.Message);
    }

    [Fact]
    public void Writes_members_in_declared_order_base_first_in_the_invariant_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        // German writes 0.5 as "0,5", which would break the JSON if the current culture were used.
        // The finally block restores the culture even when a check fails, so it can't leak into
        // other tests.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var json = JsonUtility.ToJson(new Derived { first = -3, second = "q\"\\\u0001", third = 0.5f, path = [new Vector2(1.5f, -2f)] });
            Assert.Equal("{\"first\":-3,\"second\":\"q\\\"\\\\\\u0001\",\"third\":0.5,\"path\":[{\"x\":1.5,\"y\":-2}]}", json);
            var back = JsonUtility.FromJson<Derived>(json);
            Assert.Equal((-3, "q\"\\\u0001", 0.5f, new Vector2(1.5f, -2f)), (back.first, back.second, back.third, back.path![0]));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void A_written_record_reads_back_the_same()
    {
        // Values that lose bits if written with too few digits, together with the largest float
        // and the smallest above zero. The last can't be held exactly and is already 16777216
        // before it is written.
        var speeds = new[] { 0.1f, 1f / 3f, float.MaxValue, float.Epsilon, -0.0001234f, 16777217f };
        foreach (var pretty in new[] { false, true })
        {
            foreach (var s in speeds)
            {
                var rec = new Rec
                {
                    count = int.MinValue, speed = s, name = "héllo\t\"x\"", isReaded = true, items = [3, 1, 2], arr = [],
                    inner = new Inner { x = 9, label = "in" }, rows = [new Inner { x = 1, label = "" }], kind = Kind.Boss, big = long.MaxValue,
                };
                var back = JsonUtility.FromJson<Rec>(JsonUtility.ToJson(rec, pretty));
                Assert.Equal(Describe(rec), Describe(back));
                // Comparing bits is stricter than comparing the described text: the very same
                // float has to come back.
                Assert.Equal(BitConverter.SingleToInt32Bits(s), BitConverter.SingleToInt32Bits(back.speed));
            }
        }
    }

    [Fact]
    public void Non_finite_floats_and_absent_members_survive_a_round_trip()
    {
        // JSON has no number for NaN, so only the round trip is checked, not the written form. The
        // null name returns as an empty string, whereas the null list and object stay null. NaN
        // equals nothing, not even itself, hence IsNaN.
        var rec = new Rec { speed = float.NaN, name = null! };
        var json = JsonUtility.ToJson(rec);
        var back = JsonUtility.FromJson<Rec>(json);
        Assert.True(float.IsNaN(back.speed));
        Assert.Equal("", back.name);
        Assert.Null(back.items);
        Assert.Null(back.inner);
    }
}
