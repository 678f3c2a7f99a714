/*
 * Names the moments when components are called; HookList looks up "On" plus the name and uses the
 * value as a bit position.
 */
namespace Brakk.Engine;

internal enum Hook
{
    Create,
    Enable,
    FirstFrame,
    PhysicsStep,
    Frame,
    LateFrame,
    Disable,
    Destroy,
    Pause,
    Resume,
    Quit,
}
