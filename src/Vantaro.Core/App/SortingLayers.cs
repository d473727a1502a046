namespace Vantaro.Core.App;

/// <summary>The bands of the drawing order, back to front. From <see cref="Hud"/> on they are for the <see cref="UiCamera"/>.</summary>
public static class SortingLayers
{
    public static readonly SortingLayer Background = new(nameof(Background), -1);
    public static readonly SortingLayer Default = new(nameof(Default), 0);
    public static readonly SortingLayer Foreground = new(nameof(Foreground), 1);
    public static readonly SortingLayer Hud = new(nameof(Hud), 10);

    /// <summary>Overlay scenes that popups open over, such as the card choice.</summary>
    public static readonly SortingLayer Overlay = new(nameof(Overlay), 20);

    /// <summary>Popups.</summary>
    public static readonly SortingLayer OverlayBack = new(nameof(OverlayBack), 30);

    /// <summary>Overlay scenes that open over popups, such as the shop.</summary>
    public static readonly SortingLayer OverlayFront = new(nameof(OverlayFront), 40);

    public static readonly SortingLayer TopBar = new(nameof(TopBar), 50);
    public static readonly SortingLayer Tutorial = new(nameof(Tutorial), 60);

    /// <summary>Flashes, and things that fly across the interface.</summary>
    public static readonly SortingLayer Effects = new(nameof(Effects), 70);

    public static readonly SortingLayer Transition = new(nameof(Transition), 80);

    /// <summary>Advertisements, prompts and the developer panel.</summary>
    public static readonly SortingLayer Services = new(nameof(Services), 90);
}
