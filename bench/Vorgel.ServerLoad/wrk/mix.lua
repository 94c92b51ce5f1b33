-- The bench's request mix for wrk: run with one connection per thread (-t N -c N), so each thread plays one account
-- through getrecord, getweeklycups and savedata, as the bench's own players do, but without the upload: the server
-- re-plays every upload from its inputs, which only a battle really played on the match's seed has (the bench's own
-- players send those). The bench writes the accounts and valid replays to the file named after "--".
-- A reply counts as an error unless it is HTTP 200 with errorcode 1.

local threads = {}
local next_index = 0

function setup(thread)
   thread:set("index", next_index)
   next_index = next_index + 1
   table.insert(threads, thread)
end

local form_headers = { ["Content-Type"] = "application/x-www-form-urlencoded" }
local player, replays, step, offered

function init(args)
   local data = dofile(args[1])
   player = data.players[index % #data.players + 1]
   replays = data.replays
   math.randomseed(index + 1)
   step = "getrecord"
   errors = 0
   uploads = 0
end

local function post(path, body)
   return wrk.format("POST", path, form_headers, body)
end

function request()
   if step == "getrecord" then
      return post("/getrecord/" .. player.id .. "/" .. math.random(1, 100), "ruby=40&token=" .. player.token)
   elseif step == "saverecord" then
      local choices = replays[offered.stage]
      return post("/saverecord/" .. player.id,
         "replay_data=" .. choices[math.random(1, #choices)] .. "&chall_index=" .. offered.stage ..
         "&battle_user_id=" .. player.id .. "&battle_username=Load+Player" ..
         "&battle_opponent_record_id=" .. offered.record .. "&battle_opponent_username=" .. offered.name ..
         "&battle_result=" .. (math.random(0, 1) == 1 and "win" or "lose") .. "&battle_cups=2&token=" .. player.token)
   elseif step == "getweeklycups" then
      return post("/getweeklycups/0/" .. player.id, "user_id=" .. player.id .. "&token=" .. player.token)
   else
      return post("/savedata/" .. player.id,
         "total_ruby=120&max_level_challenge=40&highscore_classic=50000&user_exp=900" ..
         "&skill_rock=1&skill_gold=2&skill_diamond=3&token=" .. player.token)
   end
end

-- A name is sent back as it came when it is plain; one with escapes or symbols as a stand-in.
local function plain_name(name)
   if name and name:match("^[%w ]+$") then return (name:gsub(" ", "+")) end
   return "Opponent"
end

function response(status, headers, body)
   local ok = status == 200 and body ~= nil and body:find('"errorcode":1', 1, true) ~= nil
   if not ok then errors = errors + 1 end
   if step == "getrecord" then
      offered = nil
      if ok then
         local stage = tonumber(body:match('"chall_index":"?(%d+)'))
         local record = body:match('"record_id":"?(%d+)')
         if stage and record and replays[stage] then
            offered = { stage = stage, record = record, name = plain_name(body:match('"username":"([^"]*)"')) }
         end
      end
      step = "getweeklycups"
   elseif step == "saverecord" then
      if ok then uploads = uploads + 1 end
      step = "getweeklycups"
   elseif step == "getweeklycups" then
      step = "savedata"
   else
      step = "getrecord"
   end
end

function done(summary, latency, requests)
   local failed, uploaded = 0, 0
   for _, thread in ipairs(threads) do
      failed = failed + thread:get("errors")
      uploaded = uploaded + thread:get("uploads")
   end
   local seconds = summary.duration / 1e6
   io.write(string.format("wrk: requests %d, %.0f per second (%d replays uploaded)\n", summary.requests, summary.requests / seconds, uploaded))
   io.write(string.format("wrk: latency p50 %.2f ms, p99 %.2f ms, max %.1f ms\n",
      latency:percentile(50) / 1000, latency:percentile(99) / 1000, latency.max / 1000))
   local e = summary.errors
   io.write(string.format("wrk: errors %d (replies %d, connect %d, read %d, write %d, timeout %d)\n",
      failed + e.connect + e.read + e.write + e.timeout, failed, e.connect, e.read, e.write, e.timeout))
end
