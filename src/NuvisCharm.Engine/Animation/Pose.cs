/*
 * Carries a bone's placement relative to its parent, with its alpha.
 */
namespace NuvisCharm.Engine.Animation;

readonly record struct Pose(Vector2 Position, float Rotation, Vector2 Scale, float Alpha);
