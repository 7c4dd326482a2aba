/*
 * Checks how Injector fills fields marked [Inject] from a Context: which fields of a class
 * hierarchy count, how a binding is chosen, what a missing one does, and how injectors made by
 * ForChildOf supply their own owner. The constructor binds one Alpha and one Beta before each
 * test, while Gamma stays unbound so that a lookup can fail. Read-only properties on the target
 * classes let the assertions see what was written to non-public fields.
 */
using Injection;
using Xunit;

namespace HotelGame.Tests.Core;

public sealed class InjectorTests
{
    private readonly Context _context = new();
    private readonly Injector _injector;
    private readonly Alpha _alpha = new();
    private readonly Beta _beta = new();

    public InjectorTests()
    {
        _injector = new Injector(_context);
        _context.Install(_alpha, _beta);
    }

    [Fact]
    public void Fills_own_marked_fields_and_protected_marked_fields_of_bases_only()
    {
        var target = new Derived();

        _injector.Inject(target);

        Assert.Same(_beta, target.OwnBeta);
        Assert.Same(_alpha, target.InheritedAlpha);
        // Beta and Alpha are both bound, so null here means the field was skipped, not that a
        // lookup failed. A private field of a base class and a public field are passed over even
        // when marked.
        Assert.Null(target.BasePrivateBeta);
        Assert.Null(target.PublicAlpha);
        Assert.Null(target.UnmarkedAlpha);
    }

    [Fact]
    public void Resolves_by_the_exact_declared_type_of_the_field()
    {
        var target = new WantsInterface();
        // The bound Alpha implements IThing, but its key is Alpha, so the field's declared type
        // finds nothing until the same object is also bound under the interface.
        Assert.Throws<KeyNotFoundException>(() => _injector.Inject(target));

        _context.InstallByType(_alpha, typeof(IThing));
        _injector.Inject(target);
        Assert.Same(_alpha, target.Thing);
    }

    [Fact]
    public void Missing_binding_fails_naming_the_field_and_keeps_the_fields_filled_before_it()
    {
        var target = new OrderedFields();

        var error = Assert.Throws<KeyNotFoundException>(() => _injector.Inject(target));

        Assert.Contains("_missing", error.Message);
        // _first is filled, _missing asks for the unbound Gamma and throws, and _last is not
        // reached although Beta is bound. A failed injection is not rolled back, so the target
        // stays half filled.
        Assert.Same(_alpha, target.First);
        Assert.Null(target.Last);
    }

    [Fact]
    public void Overwrites_a_filled_field_with_the_current_binding()
    {
        var target = new Derived();
        _injector.Inject(target);
        var replacement = new Beta();
        _context.Install(replacement);

        // The injector looks the binding up again on each call, so the new Beta wins over both the
        // old binding and the value already in the field.
        _injector.Inject(target);

        Assert.Same(replacement, target.OwnBeta);
    }

    [Fact]
    public void Each_child_fills_in_its_own_owner_beside_the_parents_services()
    {
        // The game's root binds its injector, whose field lists the children then share.
        _context.Install(_injector);
        Alpha first = new(), second = new();
        // The owner is an Alpha, so for this child it takes the place of the parent's Alpha, while
        // Beta still comes from the parent.
        var firstChild = Injector.ForChildOf(_context, first);
        var secondChild = Injector.ForChildOf(_context, second);
        var (a, b) = (new Derived(), new Derived());

        firstChild.Inject(a);
        secondChild.Inject(b);

        Assert.Same(first, a.InheritedAlpha);
        Assert.Same(second, b.InheritedAlpha);
        Assert.Same(_beta, a.OwnBeta);
        Assert.Same(_beta, b.OwnBeta);
        // Injecting the same object through the parent puts _alpha back, which shows that neither
        // child's owner reached the parent's bindings.
        _injector.Inject(a);
        Assert.Same(_alpha, a.InheritedAlpha);
    }

    [Fact]
    public void Null_and_objects_without_marked_fields_are_left_alone()
    {
        // This context binds neither Alpha nor Beta, so a needless lookup would throw; finishing
        // without an exception is the whole check.
        var empty = new Injector(new Context());

        empty.Inject(null);
        empty.Inject(new Beta());
        empty.Inject("text");
    }

    private interface IThing
    {
    }

    private sealed class Alpha : IThing
    {
    }

    private sealed class Beta
    {
    }

    private sealed class Gamma
    {
    }

    private class Base
    {
        [Inject] protected Alpha? _alpha = null;
        [Inject] private Beta? _privateBeta = null;
        [Inject] public Alpha? PublicAlpha = null;

        public Alpha? InheritedAlpha => _alpha;

        public Beta? BasePrivateBeta => _privateBeta;
    }

    private sealed class Derived : Base
    {
        [Inject] private Beta? _beta = null;
        private Alpha? _unmarked = null;

        public Beta? OwnBeta => _beta;

        public Alpha? UnmarkedAlpha => _unmarked;
    }

    private sealed class WantsInterface
    {
        [Inject] private IThing? _thing = null;

        public IThing? Thing => _thing;
    }

    private sealed class OrderedFields
    {
        [Inject] private Alpha? _first = null;
        [Inject] private Gamma? _missing = null;
        [Inject] private Beta? _last = null;

        public Alpha? First => _first;

        public Beta? Last => _last;

        public Gamma? Missing => _missing;
    }
}
