/*
 * Pins down the binding rules of Context, which maps a type to one object: exact lookup,
 * replacement, removal, copying into a child, disposal order and injection through ApplyInstall.
 * xUnit builds a new instance of the class for each test, so _root starts fresh and no test sees
 * another's bindings. Tests bind small private classes, then check which instance Get returns, or
 * that it throws KeyNotFoundException when nothing is bound. The disposable classes write their
 * names to a shared list, so disposal order can be compared as data.
 */
using Injection;
using Xunit;

namespace HotelGame.Tests.Core;

public sealed class ContextTests
{
    private readonly Context _root = new();

    [Fact]
    public void Every_context_resolves_itself_as_context()
    {
        var child = new Context(_root);

        Assert.Same(_root, _root.Get<Context>());
        // The child is made from a parent that already binds Context to itself, so a plain copy of
        // the parent's bindings would return _root here.
        Assert.Same(child, child.Get<Context>());
    }

    [Fact]
    public void Child_is_a_snapshot_of_the_parent_when_it_was_made()
    {
        var service = new Service();
        _root.Install(service);
        var child = new Context(_root);

        // Both changes come after the child was made, one adding and one removing. A child that
        // fell through to its parent on lookup would find LevelThing and lose Service.
        _root.Install(new LevelThing());
        _root.Uninstall(service);

        Assert.Throws<KeyNotFoundException>(() => child.Get<LevelThing>());
        Assert.Same(service, child.Get<Service>());
        Assert.Throws<KeyNotFoundException>(() => _root.Get<Service>());
    }

    [Fact]
    public void Children_of_one_parent_keep_their_own_bindings_and_see_the_parent_as_it_was_when_each_was_made()
    {
        var service = new Service();
        _root.Install(service);
        var before = new Context(_root);
        var sibling = new Context(_root);
        before.Install(new LevelThing());
        sibling.Uninstall(service);
        // DerivedService is bound under its own class, so it stands beside the Service binding
        // instead of replacing it. That is why the later child still gets the original service.
        _root.Install(new DerivedService());
        var after = new Context(_root);

        Assert.Throws<KeyNotFoundException>(() => sibling.Get<LevelThing>());
        Assert.Throws<KeyNotFoundException>(() => _root.Get<LevelThing>());
        Assert.Throws<KeyNotFoundException>(() => sibling.Get<Service>());
        Assert.Same(service, before.Get<Service>());
        Assert.Same(service, after.Get<Service>());
        Assert.Throws<KeyNotFoundException>(() => before.Get<DerivedService>());
        Assert.NotNull(after.Get<DerivedService>());
        Assert.Throws<KeyNotFoundException>(() => after.Get<LevelThing>());
    }

    [Fact]
    public void A_child_disposes_what_it_inherited_and_its_own_in_binding_order_its_rebinding_in_place()
    {
        var order = new List<string>();
        _root.Install(new Disposable("first", order), new DisposableTwo("second", order));
        var child = new Context(_root);
        // The replacement has the same run-time class as "first", so it takes over that binding
        // and its position. "first" is then no longer bound in the child, and the child does not
        // dispose it.
        child.Install(new Disposable("replacement", order));

        child.Dispose();

        Assert.Equal(new[] { "replacement", "second" }, order);
        // Only the child's bindings are gone. Note that "second" has been disposed although the
        // parent binds it too, so a child must not be disposed while its parent still needs what
        // it inherited.
        Assert.Same(_root, _root.Get<Context>());
    }

    /// <summary>
    /// Only the first row is found: lookup compares the exact key and does not walk up to base
    /// classes, interfaces or object.
    /// </summary>
    public static TheoryData<Type, bool> Lookups => new()
    {
        { typeof(DerivedService), true },
        { typeof(Service), false },
        { typeof(IService), false },
        { typeof(object), false },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void Installed_objects_are_found_only_under_their_run_time_class(Type lookup, bool found)
    {
        var derived = new DerivedService();
        _root.Install(derived);

        if (found) Assert.Same(derived, _root.Get(lookup));
        else Assert.Throws<KeyNotFoundException>(() => _root.Get(lookup));
    }

    [Fact]
    public void InstallByType_binds_under_the_given_type_and_refuses_an_object_that_is_not_one()
    {
        var derived = new DerivedService();
        _root.InstallByType(derived, typeof(IService));

        Assert.Same(derived, _root.Get<IService>());
        Assert.Throws<KeyNotFoundException>(() => _root.Get<DerivedService>());
        Assert.Throws<ArgumentException>(() => _root.InstallByType(new Service(), typeof(LevelThing)));
    }

    [Fact]
    public void Uninstall_drops_whatever_is_bound_under_the_class_and_ignores_unbound_classes()
    {
        var bound = new Service();
        _root.Install(bound);

        _root.Uninstall(new LevelThing());
        Assert.Same(bound, _root.Get<Service>());

        // This is a different Service from the bound one. Removal goes by run-time class and not
        // by identity, so any instance of the class clears the binding.
        _root.Uninstall(new Service());
        Assert.Throws<KeyNotFoundException>(() => _root.Get<Service>());
    }

    [Fact]
    public void Install_replaces_a_binding_and_refuses_a_missing_element()
    {
        var second = new Service();
        _root.Install(new Service());
        _root.Install(second);

        Assert.Same(second, _root.Get<Service>());
        Assert.Throws<ArgumentNullException>(() => _root.Install(new LevelThing(), null!));
    }

    [Fact]
    public void Dispose_disposes_bound_services_in_binding_order_keeping_a_replaced_binding_in_place()
    {
        var order = new List<string>();
        _root.Install(new Disposable("first", order), new DisposableTwo("second", order));
        _root.Install(new Disposable("replacement", order));

        _root.Dispose();

        Assert.Equal(new[] { "replacement", "second" }, order);
        // Disposal removes the context's binding to itself as well, so a disposed context cannot
        // even resolve Context.
        Assert.Throws<KeyNotFoundException>(() => _root.Get<Context>());
    }

    [Fact]
    public void ApplyInstall_needs_an_injector_in_the_context()
    {
        Assert.Throws<KeyNotFoundException>(() => _root.ApplyInstall());
    }

    [Fact]
    public void ApplyInstall_injects_in_binding_order_and_refreshes_earlier_objects()
    {
        var early = new NeedsService();
        var broken = new NeedsLevelThing();
        var late = new NeedsService();
        // Binding order is injector, early, Service, broken, late. The object early gets its
        // service although that is bound after it, because injection starts only once everything
        // is bound. Then broken finds no LevelThing, the pass stops there, and late stays null.
        _root.Install(new Injector(_root), early, new Service());
        _root.InstallByType(broken, typeof(NeedsLevelThing));
        // Bound under object because early already holds the NeedsService key; a plain Install
        // would replace early.
        _root.InstallByType(late, typeof(object));

        Assert.Throws<KeyNotFoundException>(() => _root.ApplyInstall());
        Assert.NotNull(early.Service);
        Assert.Null(late.Service);

        var replacement = new Service();
        _root.Install(replacement, new LevelThing());
        // The second pass starts from the beginning again: early has its old service overwritten,
        // and late is filled for the first time.
        _root.ApplyInstall();
        Assert.Same(replacement, early.Service);
        Assert.Same(replacement, late.Service);
    }

    private interface IService
    {
    }

    private class Service : IService
    {
    }

    private sealed class DerivedService : Service
    {
    }

    private sealed class LevelThing
    {
    }

    private sealed class NeedsService
    {
        [Inject] private Service? _service = null;

        public Service? Service => _service;
    }

    private sealed class NeedsLevelThing
    {
        [Inject] private LevelThing? _levelThing = null;

        public LevelThing? LevelThing => _levelThing;
    }

    private class Disposable : IDisposable
    {
        private readonly string _name;
        private readonly List<string> _order;

        public Disposable(string name, List<string> order) => (_name, _order) = (name, order);

        public void Dispose() => _order.Add(_name);
    }

    /// <summary>
    /// Needs a class of its own to get a separate binding; two plain Disposable objects would
    /// replace each other under one key.
    /// </summary>
    private sealed class DisposableTwo : Disposable
    {
        public DisposableTwo(string name, List<string> order) : base(name, order) { }
    }
}
