/*
 * Takes wheel turns from PointerEvents, which reaches only enabled, active components.
 */
namespace NuvisCharm.Engine.UI;

public interface IWheelHandler
{
    void OnWheel(float notches);
}
