/*
 * Lists callback kinds as byte values, numbered from zero in order.
 */
namespace Quadform.Platform.Core;

internal enum Hook : byte { Create, Enabled, Start, Frame, LateFrame, FixedStep, Gui, Disabled, Destroyed }
