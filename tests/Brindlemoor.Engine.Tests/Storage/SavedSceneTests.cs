/*
 * Saves scenes of spawned objects with SaveStore, opens the Park scene afresh and checks what
 * Restore makes of the file, both whole and after edits. Save writes with the current reference
 * table, while Reload first calls OpenPark, which replaces scene and table, so a restored
 * reference can rest only on the file and the new park. Garden is looked up at each use and
 * therefore means the new garden after a Reload. Reports from both tables gather in one list that
 * nothing clears, so an assertion on it covers saving and loading together.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Brindlemoor.Engine.Tests.Storage;

public sealed class SavedSceneTests : IDisposable
{
    private const string Name = "world.sav";

    /// <summary>
    /// Weed has no Plant, which is what Reload's filter goes by, and the Gate holds the one Plant
    /// that a freshly opened park contains.
    /// </summary>
    private readonly TestEngine _engine = new("""
        red: !Paint {}
        Rose:
          components: { Plant: {} }
          children: { Bud: { components: { Plant: {} } } }
        Painted:
          components: { Plant: { Paint: {} } }
        Weed: {}
        Park:
          children:
            Garden: { position: [10, 0], components: { Garden: {} } }
            Gate: { components: { Plant: {} } }
        """);

    private readonly List<string> _reports = [];
    private ReferenceTable _references = null!;

    public SavedSceneTests() => OpenPark();

    private static Garden Garden => Scene.Find<Garden>()!;

    private static string OnDisk => SaveStore.PathOf(Name);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ASceneComesBackAndSavesTheSameAgain()
    {
        Save(PlantGarden());
        var first = File.ReadAllText(OnDisk);

        // Objects held from before this call belong to the old scene, so the assertions fetch
        // everything again through Garden.
        var restored = Reload();

        var rose = Garden.Plots[4]!;
        var plant = rose.Require<Plant>();
        Assert.Equal(("Best rose", "prize", Layers.Floor), (rose.Name, rose.Tag, rose.Layer));
        Assert.Same(Garden.Transform, rose.Transform.Parent);
        Assert.Equal(new Vector3(12, 3, 0), plant.CreatedAt);
        Assert.True(plant is { Height: 7, WasCreatedWhenSet: true, Paint.Name: "red", Stock.Price: CoinPrice { Coins: 2 } });
        Assert.Equal(2, rose.Transform.Children.Single().Require<Plant>().Height);
        Assert.True(Garden.Plots[1] is { Active: false } loose && loose.Require<Plant>().Height == 1);
        // The gate is not among the objects that PlantGarden returns, so its reference must find
        // the gate of the newly loaded park. The order expected is the one in which PlantGarden
        // added the three.
        Assert.Equal(["Gate", "Bud", "Best rose"], Garden.Chosen.Select(chosen => chosen.Owner.Name));
        Assert.Empty(_reports);

        // Equal text here also needs Restore to return the objects in their saved order, since
        // they are written again in the order of that list.
        Save(restored);
        Assert.Equal(first, File.ReadAllText(OnDisk));
    }

    [Fact]
    public void ARehearsedSaveRunsNoCodeOfTheSavedTypesAndWritesTheSameBytes()
    {
        Save(PlantGarden());
        var unrehearsed = File.ReadAllBytes(OnDisk);
        OpenPark();
        var objects = PlantGarden();
        // Planting creates components, which may count as runs, so the tally starts from zero only
        // now. It is read before the real Save, and so measures Prepare and RehearseScene alone.
        Tally.Runs = 0;

        SavedTypes.Prepare();
        SaveStore.RehearseScene("world", objects.Select(target => new SavedObject(target, SavedTraits.All, _ => true)));

        Assert.Equal(0, Tally.Runs);
        Save(objects);
        Assert.Equal(unrehearsed, File.ReadAllBytes(OnDisk));
        Assert.Empty(_reports);
    }

    [Fact]
    public void WhatIsBeingDestroyedIsNullAndWhatWasNotSavedIsAlsoReported()
    {
        var (gone, unsaved) = (TestEngine.Spawn("Rose"), TestEngine.Spawn("Rose"));
        (Garden.Plots[0], Garden.Plots[1]) = (gone, unsaved);
        Garden.Chosen.Add(gone.Require<Plant>());
        gone.Destroy();
        // Destroy has been called on the first rose but no frame has run since, and it is handed
        // to the save as well. The other rose is alive but left out of the list.
        Save([Garden.Owner, gone]);

        Assert.Single(Reload());

        Assert.Equal([null, null], Garden.Plots.Values);
        Assert.Empty(Garden.Chosen);
        // Three references are lost but one is reported: the destroyed rose's plant in Chosen
        // would have given "dead Plant".
        Assert.Equal(["dead SceneObject"], _reports);
    }

    [Fact]
    public void AKeptIdStillNamesItsObjectAndNeverANewcomer()
    {
        var (stays, leaves) = (TestEngine.Spawn("Rose"), TestEngine.Spawn("Rose"));
        var (kept, orphaned) = (_references.IdOf(stays), _references.IdOf(leaves));
        leaves.DestroyNow();
        Save([stays]);

        var restored = Reload();
        // Gives a newcomer an id from the new table before the lookups. Had it been given the
        // orphaned number again, Find would return this rose instead of null.
        _references.IdOf(TestEngine.Spawn("Rose"));

        Assert.Same(restored[0], _references.Find<SceneObject>(kept));
        Assert.Null(_references.Find<SceneObject>(orphaned));
    }

    [Fact]
    public void AnAssetWithoutAnIdIsReportedOnceAndTheSaveGoesOn()
    {
        // Zeroed on the template before either object is spawned, so two objects bring the paint
        // into one save and still only one report may follow. That the save goes on is asserted
        // inside Save.
        Assets.Named<Template>("Painted")!.Get<Plant>()!.Paint!.SaveId = 0;

        Save([TestEngine.Spawn("Painted"), TestEngine.Spawn("Painted")]);

        Assert.Equal(["unregistered Paint"], _reports);
    }

    [Fact]
    public void OnlyAdmittedTemplatesAreMade()
    {
        Save([TestEngine.Spawn("Weed"), TestEngine.Spawn("Rose")]);

        Assert.Equal("Rose", Assert.Single(Reload()).Name);
        // Taking the error is part of the test: one left in the engine would make Dispose fail.
        Assert.Contains("Weed", Assert.Single(_engine.TakeErrors()));
    }

    [Fact]
    public void AComponentThatItsObjectWasNotMadeWithIsLeftOutAndTheRestComesBack()
    {
        Save(PlantGarden());
        var lines = new List<string>();
        Log.Written += Note;
        // Puts a Garden component in front of the rose's Plant, the only one with height 7. The
        // template Rose has no Garden, so this entry has nothing to be restored into.
        File.WriteAllText(OnDisk, WithoutChecksum().Replace("{\"$type\":\"Plant\",\"Height\":7", "{\"$type\":\"Garden\"},{\"$type\":\"Plant\",\"Height\":7"));

        Reload();
        Log.Written -= Note;

        Assert.Single(Scene.FindAll<Garden>(includeInactive: true));
        Assert.Equal(7, Garden.Plots[4]!.Require<Plant>().Height);
        // The message must not be logged as an error, because no errors are taken here and Dispose
        // would fail on one.
        Assert.StartsWith("The saved Garden of 'Best rose' (", Assert.Single(lines));

        void Note(LogEntry entry) => lines.Add(entry.Text);
    }

    [Theory]
    [InlineData("\"Height\":7", "\"Height\":\"tall\"")]
    [InlineData("CoinPrice", "Garden")]
    [InlineData("\"parent\":-1", "\"parent\":1")]
    [InlineData("\"layer\":9", "\"layer\":99")]
    [InlineData("\"objects\":", "\"objects\":[],\"rest\":")]
    [InlineData("\"world\":", "\"other\":")]
    public void ADamagedSceneIsRefusedBeforeAnythingIsMade(string sound, string damaged)
    {
        Save(PlantGarden());
        // Replace leaves the text alone when it does not find the sound part, and the file would
        // then load; the expected exception thus also shows that the damage was done.
        File.WriteAllText(OnDisk, WithoutChecksum().Replace(sound, damaged));

        Assert.Throws<InvalidDataException>(Reload);

        // Reload opens the park before it reads the file, so an empty garden and the gate's lone
        // Plant mean that the refusal came before any object was made.
        Assert.Empty(Garden.Plots);
        Assert.Single(Scene.FindAll<Plant>(includeInactive: true));
    }

    [Fact]
    public void WhateverPassesTheCheckCanBeRestored()
    {
        Save(PlantGarden());

        foreach (var bytes in Damage.Mutations(Encoding.UTF8.GetBytes(WithoutChecksum()), 3000))
        {
            File.WriteAllBytes(OnDisk, bytes);
            OpenPark();
            SavedScene? scene = null;
            var error = Record.Exception(() => scene = SaveStore.LoadScene("world", Name));
            Assert.True(error is null or InvalidDataException, error?.ToString());
            // Restore runs outside Record.Exception, so anything it throws fails the test: damage
            // may be refused only while loading. Afterwards it may at most log that something is
            // left out.
            scene?.Restore(_references, _ => true);
        }
        Assert.All(_engine.TakeErrors(), error => Assert.Contains("is left out", error));
    }

    /// <summary>
    /// Builds the scene that most of these tests save: a changed rose under the garden, its changed
    /// bud, and an inactive object that comes from no template. The order of the returned list is
    /// the order of saving.
    /// </summary>
    private static List<SceneObject> PlantGarden()
    {
        var rose = Assets.Named<Template>("Rose")!.Instantiate(new Vector3(12, 3, 0), parent: Garden.Transform);
        (rose.Name, rose.Tag, rose.Layer) = ("Best rose", "prize", Layers.Floor);
        var plant = rose.Require<Plant>();
        (plant.Height, plant.Paint, plant.Stock) = (7, Assets.Named<Paint>("red"), new Ledger { Price = new CoinPrice(2) });
        var bud = rose.Transform.Children[0].Require<Plant>();
        bud.Height = 2;
        var loose = new SceneObject("Made by code") { Active = false };
        loose.Add<Plant>().Height = 1;

        (Garden.Plots[4], Garden.Plots[1], Garden.Owned) = (rose, loose, bud.Transform);
        Garden.Chosen.UnionWith([Scene.FindByName("Gate")!.Require<Plant>(), bud, plant]);
        // The garden refers forwards, and the bud comes before the rose that makes it.
        return [Garden.Owner, bud.Owner, rose, loose];
    }

    /// <summary>
    /// Gives the saved file without the two entries that would no longer match once its text is
    /// edited. ToJsonString writes no spaces between tokens, which the searched texts such as
    /// "Height":7 depend on.
    /// </summary>
    private static string WithoutChecksum()
    {
        var file = JsonNode.Parse(File.ReadAllText(OnDisk))!.AsObject();
        file.Remove("checksum");
        file.Remove("seal");
        return file.ToJsonString();
    }

    /// <summary>
    /// Runs one frame after loading, before any caller looks for the Garden, and starts a table
    /// that knows no ids yet.
    /// </summary>
    private void OpenPark()
    {
        Scene.Load("Park");
        _engine.Step();
        _references = new ReferenceTable
        {
            OnDeadReference = (type, _) => _reports.Add($"dead {type.Name}"),
            OnUnregisteredAsset = asset => _reports.Add($"unregistered {asset.GetType().Name}"),
        };
    }

    private void Save(List<SceneObject> objects) => Assert.True(SaveStore.SaveScene(
        "world", objects.Select(target => new SavedObject(target, SavedTraits.All, _ => true)), _references, Name));

    private List<SceneObject> Reload()
    {
        OpenPark();
        return SaveStore.LoadScene("world", Name).Restore(_references, template => template.Get<Plant>() is not null);
    }
}
