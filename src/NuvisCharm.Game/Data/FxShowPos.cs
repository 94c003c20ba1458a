namespace NuvisCharm.Data;

/// <summary>Where the effect of an action is shown: on the piece, on its target, flying there, or dropping onto it.</summary>
public enum FxShowPos { Self, Aim, SelfToAim, TopToAim }
