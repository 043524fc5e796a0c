/*
 * The values CoreHolder.m_Mood can take; Calm, being zero, is its default.
 */
namespace Orvo.Engine.Tests.Core;

public enum CoreMood { Calm, Angry }
