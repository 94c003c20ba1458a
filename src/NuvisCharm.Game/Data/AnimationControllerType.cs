/*
 * Animator comes first, so it is the value of an unset field.
 */
namespace NuvisCharm.Data;

public enum AnimationControllerType { Animator, Skeleton }
