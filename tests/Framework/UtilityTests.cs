/*
 * Checks the helpers for JSON, player data, object storage, word tables, random picks, input,
 * animation and background work. Most tests call a static helper and compare its result. Those
 * that touch preferences, data files, frames or faults make a Stage first, since the helpers work
 * on whichever one is running. The private Row and Seconds functions keep the word table and the
 * timing cases short.
 */
using System.Xml;

namespace Hokm.Tests;

public class UtilityTests
{
    /// <summary>
    /// Whether a value goes in bare depends on all of it and not on its first character: [1] is
    /// JSON and stays bare, while [Clan] Ali merely begins like an array and is quoted. The key is
    /// escaped too.
    /// </summary>
    [Theory]
    [InlineData("plain", "\"plain\""), InlineData("", "\"\""), InlineData("{\"a\":1}", "{\"a\":1}"), InlineData("[1]", "[1]")]
    [InlineData("a\",\"b\\\n", "\"a\\\",\\\"b\\\\\\n\""), InlineData("[Clan] Ali", "\"[Clan] Ali\"")]
    public void APairsValueIsAnEscapedTextUnlessItIsJsonAlready(string value, string written) =>
        Assert.Equal($"{{\"k\\\"\":{written}}}", JsonUtills.ToJson(KeyValuePair.Create("k\"", value)));

    [Fact]
    public void MapsListsAndArraysAreWrittenInOrder()
    {
        // Keys and items of mixed types are written as strings, so 1.5 becomes "1.5". The typed
        // list below keeps its numbers bare.
        var lists = new Dictionary<object, List<object>> { [2] = [1.5, "x\""], ["a"] = [] };
        Assert.Equal("""{"2":["1.5","x\""],"a":[]}""", JsonUtills.ToJson(lists));
        Assert.Equal("""{"Items":[3,1]}""", JsonHelper.ToJson(JsonHelper.FromJson<int>("[3,1]", "Items")!));
    }

    [Fact]
    public void PlayerDataStoresByTypeKeepsItsMirrorAndForceSparesTheNewValue()
    {
        using var stage = new Stage();
        // The second argument names a key to leave out, so "secret" is missing from the mirror. A
        // boolean is stored as the number 1 but mirrored as "True".
        PlayerData.InitialPrefsFromJson("""{"name":"Sara","on":true,"speed":1.5,"level":3,"secret":1}""", "secret");
        // A long is not a type that can be stored. The call logs one line and changes nothing,
        // even with force: the values and the mirror checked below are still there.
        PlayerData.Save("big", 1L, updateKeys: true, force: true);

        Assert.Equal((1, 1.5f, 3), (Preferences.GetInt("on"), Preferences.GetFloat("speed"), Preferences.GetInt("level")));
        Assert.Equal("""{"name":"Sara","on":"True","speed":"1.5","level":"3"}""", Preferences.GetString("savedata"));
        Assert.EndsWith(": Int64", Assert.Single(stage.Log), StringComparison.Ordinal);

        // With a type that can be stored, force clears the other keys, so "name" is gone, but the
        // new value survives.
        PlayerData.Save("fresh", 7, updateKeys: false, force: true);
        Assert.Equal((7, false), (Preferences.GetInt("fresh"), Preferences.HasKey("name")));
    }

    [Fact]
    public void StoredObjectsComeBackButNeverAsATypeThatTheDataNames()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "term");
        Utils.Serialize(Utils.DeepCopy(new Term { condition = true }), file);
        Assert.True(Utils.Deserialize<Term>(file)!.condition);

        // The type named in the data must come back as plain text under its key and not as an
        // object of that type.
        var named = Utils.Serialize(new Dictionary<string, string> { ["$type"] = "System.IO.FileInfo" })!;
        Assert.Equal("System.IO.FileInfo", (string?)Utils.Deserialize(named)!["$type"]);
        // What can't be serialised gives null instead of an exception.
        Assert.Null(Utils.Serialize(typeof(Term)));
    }

    [Fact]
    public void AWordTableKeepsTheFirstOfEachKeyAndRefusesADtd()
    {
        static string Row(string key, string value) => $"<Row><string> {key} </string><string>{value}</string></Row>";
        using var stage = new Stage(data: new()
        {
            ["words.xml"] = $"<r><Table>{Row("cat", "1")}{Row("cat", "2")}{Row("kat", "3")}{Row("ox", "4")}<Row/></Table></r>",
            ["hostile.xml"] = $"<!DOCTYPE r [<!ENTITY e 'x'>]><r><Table>{Row("a", "&e;")}</Table></r>",
        });

        // The calls run from the inside out. Parsing trims the keys, keeps the first "cat" and
        // passes over the empty row. Replacing k by c turns "kat" into a second "cat", which is
        // dropped. The length limits of 3 and 3 then remove "ox".
        var words = Utils.RemoveUsslessWords(3, 3, Utils.ReplaceWordsAlphabet("k", "c", Utils.XML_Parse("words.xml")));
        Assert.Equal(new Dictionary<string, string> { ["cat"] = "1" }, words);
        Assert.Throws<XmlException>(() => Utils.XML_Parse("hostile.xml"));
    }

    [Fact]
    public void RandomPicksRepeatNothing()
    {
        using var stage = new Stage();
        var order = Utils.RandomList(20);
        Assert.Equal(Enumerable.Range(0, 20), order.Order());
        // A shuffle could in principle come out sorted, but with 20 numbers the chance is one in
        // 20 factorial.
        Assert.NotEqual(order.Order(), order);
        // One to six pairs of a digit and a letter, in which no letter comes back: 3a7b fits, 3a7a
        // does not.
        Assert.Matches(@"^(\d([a-z])(?!.*\2)){1,6}$", Utils.CreateId());
    }

    [Fact]
    public void OfTwoHeldInputsTheLaterWins()
    {
        var first = 0;
        // The cases form one sequence, because the variable passed by reference carries over which
        // input was held first. That is why "+-" gives -1 after "+" and 1 after "-". Pressed
        // together after a release, the two cancel out.
        string[] held = ["+", "+-", "-", "+-", "", "+-"];
        Assert.Equal([1, -1, -1, 1, 0, 0],
            held.Select(keys => Utils.InputProcess(keys.Contains('+'), keys.Contains('-'), ref first)).ToArray());
    }

    [Fact]
    public void AnimatorPlayCallsBackOnlyWhenTheStateHasPlayedInItsDirection()
    {
        using var stage = new Stage();
        var animator = new Animator(new Clip("Idle", 1, _ => { }), new Clip("Open", 1, _ => { })) { SpeedParameter = "speed" };
        SceneManager.Add(new Node().With(animator));
        // Runs the coroutine until it calls back and returns the time that passed on the stage's
        // clock, rounded to a tenth because time moves in frames.
        double Seconds(Func<Action, System.Collections.IEnumerator> play)
        {
            var (start, isDone) = (Time.Now, false);
            animator.StartCoroutine(play(() => isDone = true));
            stage.WaitUntil(() => isDone);
            return Math.Round(Time.Now - start, 1);
        }

        Assert.Equal(1, Seconds(done => Utils.AnimatorPlay(animator, "Open", done)));
        // The state has already been played to its end here, and the callback must still wait for
        // a whole new run.
        Assert.Equal(1, Seconds(done => Utils.AnimatorPlay(animator, "Open", done)));
        stage.Wait(3);
        // The clip lasts a second, so double speed takes 0.5. A start at 0.75 leaves 0.25, which
        // rounds to 0.2.
        Assert.Equal(0.5, Seconds(done => Utils.AnimatorPlay(animator, "Open", "speed", 2, reverse: true, nomalizedTime: true, done)));
        Assert.Equal(0.2, Seconds(done => Utils.AnimatorPlay(animator, "Open", "speed", 1, nomalizedTime: 0.75f, done)));
    }

    [Fact]
    public void AWorkersFailureIsLoggedOnTheRunInsteadOfEndingTheProcess()
    {
        using var stage = new Stage();
        var calls = 0;
        Utils.Update(1, () => ArgumentOutOfRangeException.ThrowIfEqual(++calls, 3));

        // A worker's failure is reported through the run, so frames must be played while waiting
        // for it. The 30 seconds are a limit in real time.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            stage.Run.Step(Stage.FrameTime);
            return stage.TakeFaults().Length > 0;
        }, TimeSpan.FromSeconds(30)));
        // The third call throws, and none may follow it.
        Assert.Equal(3, calls);
    }
}
