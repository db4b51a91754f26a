/*
 * Exercises how installers hold their bindings: adding, looking up, removing and filling them from
 * Init. MainMenuInstaller serves as a plain installer for the list operations, while
 * PlayerInstaller and RecordsInstaller show Init at work. The profile's host is started first, so
 * that objects and components are created on a freshly reset engine.
 */
using Frostclimb.Engine;

public class AbstractInstallerTests : IDisposable
{
    private readonly TestProfile profile = new();

    public AbstractInstallerTests() => profile.StartHost();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void BindingLookupMatchesTheExactTypeAndTheFirstAdded()
    {
        var installer = new MainMenuInstaller();
        // Added first on purpose: a lookup that accepted subclasses would return this one instead
        // of the FirstRecord.
        installer.AddBind<DerivedRecord>();
        var first = installer.AddBind<FirstRecord>();
        installer.AddInstBind(new FirstRecord());

        Assert.Same(first, installer.GetBind<FirstRecord>());
        Assert.Null(installer.GetBind<SecondRecord>());
    }

    [Fact]
    public void RemovingTakesTheFirstOccurrenceAndIgnoresStrangers()
    {
        var installer = new MainMenuInstaller();
        var record = installer.AddBind<FirstRecord>();
        installer.AddInstBind(record);

        // An equal-looking but different object must remove nothing; the next call then takes one
        // of the two entries, leaving a single record.
        installer.RemoveBind(new FirstRecord());
        installer.RemoveBind(record);

        Assert.Equal(new object[] { record }, installer.containers);
    }

    [Fact]
    public void PlayerInstallerBindsItsComponentsInOrderOnAFreshList()
    {
        var holder = new GameObject("Player");
        var installer = holder.AddComponent<PlayerInstaller>();
        var a = holder.AddComponent<CountingManager>();
        var b = holder.AddComponent<OtherManager>();
        // Listed against the order of creation, so the result shows that the list decides.
        installer.components = new List<Component> { b, a };
        // Bound before Init and absent afterwards, which shows that Init starts the list over.
        installer.AddInstBind(new FirstRecord());

        installer.Init();

        Assert.Equal(new object[] { b, a }, installer.containers);
    }

    [Fact]
    public void EntityRunsItsInstallerWhenCreated()
    {
        var template = new Template("Entity", root =>
        {
            var installer = root.AddComponent<RecordsInstaller>();
            root.AddComponent<EntityCS>().bluePrints = installer;
        });

        var entity = GameObject.Instantiate(template);

        // Nothing here calls Init; the record can only be there because creating the entity ran
        // it.
        Assert.NotNull(entity.GetComponent<RecordsInstaller>()!.GetBind<SecondRecord>());
    }
}
