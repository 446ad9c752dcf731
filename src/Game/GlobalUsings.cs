global using System;
global using System.Collections;
global using System.Collections.Generic;
global using System.Numerics;
global using Emberwake.Engine.Core;
global using Emberwake.Engine.Routines;
global using Emberwake.Engine.Logging;
global using Emberwake.Engine.Navigation;
