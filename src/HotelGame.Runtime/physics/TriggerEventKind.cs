/*
 * Selects which trigger callback PhysicsSystem delivers; Exit takes its switches' default branch.
 */
namespace Platform;

internal enum TriggerEventKind
{
    Enter,
    Stay,
    Exit,
}
