/*
 * Selects which task list, ledger and id form TaskRuntime uses.
 */
namespace NuvisCharm.Tasks;

public enum TaskTabType { Daily, Mainline }
